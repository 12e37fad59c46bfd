#!/usr/bin/env sh
# Installs Larkmoor for the current user: the game into ~/.local/bin, its menu entry and icons into
# ~/.local/share. Run it from the unpacked release folder; run it again to update.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
bin=$HOME/.local/bin
mkdir -p "$bin" "$data/applications"
install -m 755 "$here/larkmoor" "$bin/larkmoor"
sed "s|^Exec=larkmoor|Exec=$bin/larkmoor|" "$here/larkmoor.desktop" > "$data/applications/larkmoor.desktop"
for icon in "$here"/icons/hicolor/*/apps/larkmoor.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  install -m 644 "$icon" "$data/icons/hicolor/$size/apps/larkmoor.png"
done
command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Larkmoor installed: start it from the menu or with $bin/larkmoor"
