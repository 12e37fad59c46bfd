#!/usr/bin/env bash
# Builds the solution and runs every test, window tests under a virtual display;
# ffmpeg is installed for the video tests, the desktop-entry and AppStream validators for the packaging tests.
# Ends with one line "N passed, N failed" counted from the test results.
set -uo pipefail
cd "$(dirname "$0")/.."

need=()
for pkg in xvfb xauth libgl1 libgl1-mesa-dri pulseaudio pulseaudio-utils sox ffmpeg desktop-file-utils appstream; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
    echo "Installing ${need[*]} for the window tests"
    apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "Missing ${need[*]}: window tests will skip themselves"
  fi
fi

results=TestResults
rm -rf "$results"
dotnet build Larkmoor.sln -c Release -nologo -v quiet || { echo "0 passed, 1 failed"; exit 1; }

run=(dotnet test Larkmoor.sln -c Release --no-build -nologo --logger trx --results-directory "$results")
if command -v xvfb-run >/dev/null && [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}"
else
  "${run[@]}"
fi
status=$?

passed=0
failed=0
for trx in "$results"/*.trx; do
  [ -e "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
done
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  failed=1
fi
echo "$passed passed, $failed failed"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
