#!/usr/bin/env bash
# Start-up of the published Linux release with and without ReadyToRun, side by side: publishes
# both, then starts them alternately under one Xvfb, cold (the release's files dropped from the
# page cache first) and warm, and prints the median time from process start to the first frame
# and each binary's size.   bench/release-r2r.sh [RUNS]   (RUNS: 9)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-9}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
project=src/Larkmoor.Desktop/Larkmoor.Desktop.csproj
for side in r2r plain; do
  ready=$([ "$side" = r2r ] && echo true || echo false)
  dotnet publish "$project" -c Release -r linux-x64 --self-contained -nologo -v quiet -o "$work/$side" \
    -p:PublishSingleFile=true -p:PublishTrimmed=true -p:DebugType=none -p:PublishReadyToRun="$ready" >/dev/null
done

evict() {
  find "$1" -type f -print0 | xargs -0 python3 -c '
import os, sys
for name in sys.argv[1:]:
    fd = os.open(name, os.O_RDONLY)
    os.posix_fadvise(fd, 0, 0, os.POSIX_FADV_DONTNEED)
    os.close(fd)'
}

first_frame() {
  "$work/$1/larkmoor" --no-sound --seed 1 --data-dir "$work/$1-data" --level 12 --bench-frames 1 2>/dev/null \
    | awk '/first frame/ { print $7 }'
}

export -f first_frame evict
for i in $(seq "$runs"); do
  for side in r2r plain; do
    evict "$work/$side"
    printf '%s cold %s\n' "$side" "$(first_frame "$side")" >>"$work/times"
    printf '%s warm %s\n' "$side" "$(first_frame "$side")" >>"$work/times"
  done
done
for side in r2r plain; do
  for kind in cold warm; do
    awk -v s="$side" -v k="$kind" '$1 == s && $2 == k { print $3 }' "$work/times" | sort -n \
      | awk -v s="$side" -v k="$kind" '{ t[NR] = $1 } END { printf "%-5s %s: median %.3f s (min %.3f, max %.3f, %d runs)\n", s, k, t[int((NR + 1) / 2)], t[1], t[NR], NR }'
  done
  printf '%-5s binary %.1f MB\n' "$side" "$(awk -v b="$(stat -c %s "$work/$side/larkmoor")" 'BEGIN { print b / 1000000 }')"
done
