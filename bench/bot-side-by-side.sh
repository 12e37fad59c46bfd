#!/usr/bin/env bash
# The level bot's full run (80 levels x 5 seeds) twice on this machine, one after the other: the
# worker-process bot of an earlier commit (one process per game; default ac9d156, the last one
# with it) and the thread-pool bot of this tree. Prints wall time and games per second of each and
# checks both against docs/bot-run.json. Takes several minutes per run.
set -euo pipefail
cd "$(dirname "$0")/.."
old_rev=${1:-ac9d156}
jobs=${JOBS:-$(nproc)}
old=$(mktemp -d)
trap 'rm -rf "$old"' EXIT
git archive "$old_rev" | tar -x -C "$old"
dotnet build "$old/tools/Larkmoor.Sim" -c Release -nologo -v quiet >/dev/null
dotnet build bench/Larkmoor.Bench -c Release -nologo -v quiet >/dev/null

start=$(date +%s.%N)
dotnet "$old/tools/Larkmoor.Sim/bin/Release/net10.0/larkmoor-sim.dll" bot --all --seeds 5 --jobs "$jobs" --json > "$old/old-run.json"
end=$(date +%s.%N)
awk -v s="$start" -v e="$end" -v j="$jobs" -v r="$old_rev" \
  'BEGIN { printf "bot at %s, worker processes: 400 games in %.1f s, %.2f games per second (%s at once)\n", r, e - s, 400 / (e - s), j }'
if diff <(python3 -c 'import json,sys; d=json.load(open(sys.argv[1])); print([[r["won"],r["movesLeft"],r["stars"]] for l in d["levels"] for r in l["results"]])' "$old/old-run.json") \
        <(python3 -c 'import json,sys; d=json.load(open(sys.argv[1])); print([[r["won"],r["movesLeft"],r["stars"]] for l in d["levels"] for r in l["results"]])' docs/bot-run.json) >/dev/null; then
  echo "every game of the worker-process run ends as in docs/bot-run.json"
else
  echo "the worker-process run differs from docs/bot-run.json"
fi

dotnet bench/Larkmoor.Bench/bin/Release/net10.0/Larkmoor.Bench.dll bot "$jobs" docs/bot-run.json
