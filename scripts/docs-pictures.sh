#!/usr/bin/env bash
# Makes every picture of the game's screens in docs/ from the screen tour (larkmoor --screens), on a
# fixed seed, so the pictures show the game as it is and none is made by hand. Needs a display, or
# xvfb-run (Debian package xvfb) to make one.
#   docs/screen-play.png        a level a few moves in (the README's first picture)
#   docs/screen-*.png           settings, loading, out of moves, energy, daily gift, shop (the README)
#   docs/screenshot-levelN.png  levels 1, 17, 38 and 80 at 1080 x 1920 (docs/levels.md)
# Usage: bash scripts/docs-pictures.sh
set -euo pipefail
cd "$(dirname "$0")/.."

tour=$(mktemp -d)
trap 'rm -rf "$tour"' EXIT
run=(dotnet run -c Release --project src/Larkmoor.Desktop -- --seed 1 --no-sound --screens "$tour")
if [ -z "${DISPLAY:-}" ]; then
  command -v xvfb-run >/dev/null || { echo "docs-pictures: no display and no xvfb-run (Debian package xvfb)"; exit 1; }
  xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}" >/dev/null
else
  "${run[@]}" >/dev/null
fi

# docs name <- tour stop (the 540 pictures are drawn as a 540 x 960 window draws them)
while read -r name stop; do
  [ -f "$tour/$stop.png" ] || { echo "docs-pictures: the tour made no $stop.png"; exit 1; }
  cp "$tour/$stop.png" "docs/$name.png"
done <<'LIST'
screen-play level-playing-540
screen-settings popup-settings-540
screen-loading loading-540
screen-lose level-lose-540
screen-energy popup-energy-low-540
screen-daily-gift popup-daily-gift-540
screen-shop main-shop-540
screenshot-level1 level-1
screenshot-level17 level-17
screenshot-level38 level-38
screenshot-level80 level-80
LIST
echo "docs-pictures: $(ls "$tour"/*.png | wc -l) tour pictures, 11 copied into docs/"
