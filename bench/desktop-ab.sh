#!/usr/bin/env bash
# Frame and start times of the desktop window at several commits, side by side, each figure also as
# its ratio to the first commit's (the base). Builds every commit, then runs the builds in turns under
# Xvfb (Mesa's software GL), all pinned to the same cores with the same llvmpipe thread count, so
# whatever else the machine does weighs on every build alike.
#   bench/desktop-ab.sh BASE COMMIT...        e.g. bench/desktop-ab.sh 0ced3da HEAD
# Settings, from the environment:
#   SCENES  ("1 42 80 board20")  levels, and board20 (a 20 x 20 board, 324 cars) or board20-one (one car),
#           which every build loads through --levels-dir
#   SIZES   ("540x960 972x1728") window sizes; each gets the Xvfb screen the game opens that window on
#   RUNS (3) runs a scene, FRAMES (1000) measured frames a run, STARTS (5) cold starts a build
#           (a fresh data folder, the build's files dropped from the page cache first)
#   CPUS    (0-7, or every core on a smaller machine) the cores for taskset
#   LP_NUM_THREADS (the number of CPUS) llvmpipe's raster threads
#   PUBLISHED (0)  1: measure the unpacked Linux releases (scripts/publish.sh) instead of the build
#           outputs; only commits whose release builds
set -euo pipefail

if [ $# -lt 2 ]; then
    echo "usage: bench/desktop-ab.sh BASE COMMIT..." >&2
    exit 2
fi
scenes=${SCENES:-"1 42 80 board20"}
sizes=${SIZES:-"540x960 972x1728"}
runs=${RUNS:-3}
frames=${FRAMES:-1000}
starts=${STARTS:-5}
cores=$(nproc)
cpus=${CPUS:-$([ "$cores" -ge 8 ] && echo 0-7 || echo "0-$((cores - 1))")}
threads=${LP_NUM_THREADS:-$(taskset -c "$cpus" nproc)}
export LP_NUM_THREADS=$threads
repo=$(git -C "$(dirname "$0")" rev-parse --show-toplevel)
work=$(mktemp -d)
sides=()
cleanup() {
    for side in "${sides[@]}"; do
        git -C "$repo" worktree remove --force "$work/$side-src" 2>/dev/null || true
    done
    rm -rf "$work"
}
trap cleanup EXIT

for commit in "$@"; do
    side=$(git -C "$repo" rev-parse --short "$commit")
    sides+=("$side")
    git -C "$repo" worktree add --detach -q "$work/$side-src" "$commit"
    if [ "${PUBLISHED:-0}" = 1 ]; then
        bash "$work/$side-src/scripts/publish.sh" linux-x64 >"$work/$side-build.log" 2>&1 || { cat "$work/$side-build.log" >&2; exit 1; }
        ln -s "$(find "$work/$side-src/dist" -maxdepth 1 -type d -name 'larkmoor-*-linux-x64')" "$work/$side-bin"
    else
        dotnet build "$work/$side-src/src/Larkmoor.Desktop" -c Release -nologo -v quiet -m:4 -o "$work/$side-bin" >"$work/$side-build.log" 2>&1 \
            || { cat "$work/$side-build.log" >&2; exit 1; }
    fi
done

# board20 DIR CARS: a 20 x 20 board (its ring of direction buttons included) as level 80, with 324
# cars in which no three of a colour stand in a line, or with one car.
board20() {
    local dir=$1 cars=$2 n=20 x y colours=(0 1 2 3 5)
    mkdir -p "$dir"
    {
        printf '{"width":%d,"height":%d,"numberOfMove":30,"numberTarget":0,"lsGoalsHelicopter":[],"lsTrainMove":[],"winType":0,"mapIds":[' $n $n
        for ((i = 1; i < n - 1; i++)); do
            ((i > 1)) && printf ','
            printf '{"tile":{"width":0,"height":%d},"idContent":4000},{"tile":{"width":%d,"height":%d},"idContent":4001},' $i $((n - 1)) $i
            printf '{"tile":{"width":%d,"height":0},"idContent":4002},{"tile":{"width":%d,"height":%d},"idContent":4003}' $i $i $((n - 1))
        done
        for ((y = 1; y < n - 1; y++)); do
            for ((x = 1; x < n - 1; x++)); do
                if [ "$cars" = one ] && { [ $x -ne 9 ] || [ $y -ne 9 ]; }; then continue; fi
                printf ',{"tile":{"width":%d,"height":%d},"idContent":%d}' $x $y $((1000 + 10 * colours[(x + 2 * y) % 5] + 1 + (x + y) % 4))
            done
        done
        printf ']}'
    } >"$dir/Level80.json"
}
board20 "$work/board20" full
board20 "$work/board20-one" one

# The screen on which the game's first window (the largest 9:16 size within 90 % of it) is SIZE.
screen_for() { awk -F x '{ printf "%dx%d", int($1 / 0.9) + 1, int($2 / 0.9) + 1 }' <<<"$1"; }

# Drops a folder's files from the page cache, so the next start reads them from the disk.
evict() {
    find -L "$1" -type f -print0 | xargs -0 python3 -c '
import os, sys
for name in sys.argv[1:]:
    fd = os.open(name, os.O_RDONLY)
    os.posix_fadvise(fd, 0, 0, os.POSIX_FADV_DONTNEED)
    os.close(fd)'
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# One run on the display: prints "median p99 first-frame bytes-per-frame window". Each build keeps one
# data folder per window size, as a player's machine does (a folder remembers its window's size).
run() {
    local side=$1 scene=$2 size=$3 data=$4 measured=$5
    local args=(--no-sound --seed 1 --data-dir "$data" --bench-frames "$measured")
    case "$scene" in
        board20*) args+=(--levels-dir "$work/$scene" --level 80) ;;
        *) args+=(--level "$scene") ;;
    esac
    "$work/$side-bin/larkmoor" "${args[@]}" 2>/dev/null | awk '
        /bench: frames/ { window = $5; sub(",", "", window) }
        /frame \(update\+draw\)/ { median = $5; p99 = $8 }
        /first frame/ { first = $7 }
        /allocated/ { bytes = $3 }
        END { print median, p99, first, bytes, window }'
}

# Figures of every side for one row: NAME FIELD (1 median, 2 p99, 3 start, 4 bytes) FILE-PREFIX.
row() {
    local name=$1 field=$2 prefix=$3 base="" value
    printf '%-36s' "$name"
    for side in "${sides[@]}"; do
        value=$(cut -d' ' -f"$field" "$prefix-$side" | median)
        if [ -z "$base" ]; then
            base=$value
            printf ' %10s' "$value"
        else
            printf ' %10s %5s' "$value" "$(awk -v v="$value" -v b="$base" 'BEGIN { if (b > 0) printf "%.2f", v / b; else print "-" }')"
        fi
    done
    printf '\n'
}

measure_size() {
    local size=$1 scene side i order
    for side in "${sides[@]}"; do
        run "$side" 1 "$size" "$work/data-$side-$size" 1 >/dev/null
    done
    for scene in $scenes; do
        for ((i = 0; i < runs; i++)); do
            # Turns rotate, so no build always runs right after the same other one.
            order=("${sides[@]:i % ${#sides[@]}}" "${sides[@]:0:i % ${#sides[@]}}")
            for side in "${order[@]}"; do
                run "$side" "$scene" "$size" "$work/data-$side-$size" "$frames" >>"$work/$scene-$size-$side"
            done
        done
        for side in "${sides[@]}"; do
            if awk -v want="$size" '$5 != want { bad = 1 } END { exit !bad }' "$work/$scene-$size-$side"; then
                echo "$side ran $scene in a window of $(cut -d' ' -f5 "$work/$scene-$size-$side" | sort -u | tr '\n' ' ')instead of $size" >&2
            fi
        done
        row "$scene $size median ms" 1 "$work/$scene-$size"
        row "$scene $size p99 ms" 2 "$work/$scene-$size"
        row "$scene $size later start s" 3 "$work/$scene-$size"
        row "$scene $size B/frame" 4 "$work/$scene-$size"
    done
    if [ "$size" = "${sizes%% *}" ]; then
        for ((i = 0; i < starts; i++)); do
            order=("${sides[@]:i % ${#sides[@]}}" "${sides[@]:0:i % ${#sides[@]}}")
            for side in "${order[@]}"; do
                evict "$work/$side-bin"
                run "$side" 42 "$size" "$(mktemp -d -p "$work")" 1 >>"$work/cold-$size-$side"
            done
        done
        row "cold start s (level 42, $size)" 3 "$work/cold-$size"
    fi
}

printf 'load average %s; cores %s, %s llvmpipe threads; %s runs of %s frames; %s\n' \
    "$(cut -d' ' -f1-3 /proc/loadavg)" "$cpus" "$threads" "$runs" "$frames" "$([ "${PUBLISHED:-0}" = 1 ] && echo "published releases" || echo "build outputs")"
printf '%-36s' ""
for side in "${sides[@]}"; do
    if [ "$side" = "${sides[0]}" ]; then printf ' %10s' "$side"; else printf ' %10s %5s' "$side" ratio; fi
done
printf '\n'
for size in $sizes; do
    export work frames runs starts scenes
    taskset -c "$cpus" xvfb-run -a -s "-screen 0 $(screen_for "$size")x24" bash -c "$(declare -f run row median evict measure_size); sides=(${sides[*]}); sizes='$sizes'; measure_size $size"
done
printf 'load average %s at the end\n' "$(cut -d' ' -f1-3 /proc/loadavg)"
