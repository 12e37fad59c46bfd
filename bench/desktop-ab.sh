#!/usr/bin/env bash
# Side-by-side frame times of the desktop window at two commits: builds both, then runs them
# alternately under one Xvfb (software OpenGL) so the machine's load falls on both alike.
#   bench/desktop-ab.sh OLD NEW        e.g. bench/desktop-ab.sh main HEAD
# RUNS (5), FRAMES (1000), LEVELS ("1 42 80") and SCREEN (1280x1080: a 540 x 960 window) may be set.
set -euo pipefail

if [ $# -ne 2 ]; then
    echo "usage: bench/desktop-ab.sh OLD NEW" >&2
    exit 2
fi
old=$1
new=$2
runs=${RUNS:-5}
frames=${FRAMES:-1000}
levels=${LEVELS:-"1 42 80"}
screen=${SCREEN:-1280x1080}
repo=$(git -C "$(dirname "$0")" rev-parse --show-toplevel)
work=$(mktemp -d)
trap 'git -C "$repo" worktree remove --force "$work/old" 2>/dev/null; git -C "$repo" worktree remove --force "$work/new" 2>/dev/null; rm -rf "$work"' EXIT

build() {
    local side=$1 commit=$2
    git -C "$repo" worktree add --detach -q "$work/$side" "$commit"
    dotnet build "$work/$side/src/Larkmoor.Desktop" -c Release -nologo -v quiet -m:4 -o "$work/$side-bin" >"$work/$side-build.log" 2>&1 \
        || { cat "$work/$side-build.log" >&2; exit 1; }
}
build old "$old"
build new "$new"

# One run: prints "median p99 first-frame bytes-per-frame". Each side keeps one data folder, as a
# player's machine does, so what a first start leaves there (settings, caches) serves the later ones.
run() {
    local side=$1 level=$2
    "$work/$side-bin/larkmoor" --no-sound --seed 1 --data-dir "$work/$side-data" --level "$level" --bench-frames "$frames" 2>/dev/null | awk '
        /frame \(update\+draw\)/ { median = $5; p99 = $8 }
        /first frame/ { first = $7 }
        /allocated/ { bytes = $3 }
        END { print median, p99, first, bytes }'
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

report() {
    # An untimed first start on each side.
    run old 1 >/dev/null
    run new 1 >/dev/null
    printf '%-6s %-4s %12s %12s %14s %12s\n' level side "median ms" "p99 ms" "first frame s" "B/frame"
    for level in $levels; do
        for side in old new; do
            : >"$work/$side-$level"
        done
        for ((i = 0; i < runs; i++)); do
            # Alternate which side goes first, so neither always runs after the other.
            if ((i % 2 == 0)); then order="old new"; else order="new old"; fi
            for side in $order; do
                run "$side" "$level" >>"$work/$side-$level"
            done
        done
        for side in old new; do
            f=$work/$side-$level
            printf '%-6s %-4s %12s %12s %14s %12s\n' "$level" "$side" \
                "$(cut -d' ' -f1 "$f" | median)" "$(cut -d' ' -f2 "$f" | median)" \
                "$(cut -d' ' -f3 "$f" | median)" "$(cut -d' ' -f4 "$f" | median)"
        done
        o=$work/old-$level
        n=$work/new-$level
        awk -v level="$level" -v om="$(cut -d' ' -f1 "$o" | median)" -v nm="$(cut -d' ' -f1 "$n" | median)" \
            -v op="$(cut -d' ' -f2 "$o" | median)" -v np="$(cut -d' ' -f2 "$n" | median)" \
            -v of="$(cut -d' ' -f3 "$o" | median)" -v nf="$(cut -d' ' -f3 "$n" | median)" \
            'BEGIN { printf "%-6s %-4s %12.2f %12.2f %14.2f\n", level, "new/old", nm / om, np / op, nf / of }'
    done
}
echo "old: $(git -C "$repo" rev-parse --short "$old")  new: $(git -C "$repo" rev-parse --short "$new")  runs: $runs  frames: $frames  screen: $screen"
xvfb-run -a -s "-screen 0 ${screen}x24" bash -c "$(declare -f run median report); work='$work' runs=$runs frames=$frames levels='$levels' report"
