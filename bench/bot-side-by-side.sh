#!/usr/bin/env bash
# The level bot's full run (80 levels x 5 seeds; SEEDS=K for seeds 1 to K) in two forms side by side on this machine:
# the bot of an earlier commit (default 0bd40ee, one whose trials copied the whole headless
# game and whose result was a replay at 1/60 s frames; 9915416 is the last one with a worker process
# per game) and the bot of this tree, whose trials copy the rules' state. Both start at the same
# moment, each with half the cores, so both see the same machine and the same other load. Prints wall
# time and games per second of each and checks both against docs/bot-run.json (a bot of another
# commit may choose other launches, so some of its games can differ there). Takes several minutes.
set -euo pipefail
cd "$(dirname "$0")/.."
old_rev=${1:-0bd40ee}
seeds=${SEEDS:-5}
games=$(( 80 * seeds ))
half=$(( $(nproc) / 2 ))
half=$(( half < 1 ? 1 : half ))
old=$(mktemp -d)
trap 'rm -rf "$old"' EXIT
git archive "$old_rev" | tar -x -C "$old"
dotnet build "$old/tools/Larkmoor.Sim" -c Release -nologo -v quiet >/dev/null
dotnet build bench/Larkmoor.Bench -c Release -nologo -v quiet >/dev/null

old_run() {
  local start end
  start=$(date +%s.%N)
  dotnet "$old/tools/Larkmoor.Sim/bin/Release/net10.0/larkmoor-sim.dll" bot --all --seeds "$seeds" --jobs "$half" --json > "$old/old-run.json"
  end=$(date +%s.%N)
  awk -v s="$start" -v e="$end" -v j="$half" -v r="$old_rev" -v g="$games" \
    'BEGIN { printf "bot at %s: %d games in %.1f s, %.2f games per second (%s at once)\n", r, g, e - s, g / (e - s), j }'
  python3 - "$old/old-run.json" docs/bot-run.json <<'PY'
import json, sys
ends = [{(l["level"], r["seed"]): (r["won"], r["movesLeft"], r["stars"]) for l in json.load(open(f))["levels"] for r in l["results"]} for f in sys.argv[1:]]
differ = [f"level {k[0]} seed {k[1]}" for k, v in sorted(ends[0].items()) if ends[1].get(k) != v]
print(f"{len(differ)} games of the earlier run differ from docs/bot-run.json: {', '.join(differ)}" if differ
      else "every game of the earlier run ends as in docs/bot-run.json")
PY
}

old_run > "$old/old.txt" &
dotnet bench/Larkmoor.Bench/bin/Release/net10.0/Larkmoor.Bench.dll bot "$half" "$seeds" docs/bot-run.json > "$old/new.txt" &
wait
cat "$old/old.txt" "$old/new.txt"
