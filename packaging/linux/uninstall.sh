#!/usr/bin/env sh
# Removes what install.sh put in place, as listed in ~/.local/lib/larkmoor/installed.txt: its files,
# then the folders it made, if nothing else has been put in them since. Progress and settings stay.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
app=$HOME/.local/lib/larkmoor
list="$app/installed.txt"
if [ ! -f "$list" ]; then
  echo "Larkmoor is not installed for this user (no $list)"
  exit 0
fi
# Newest first, so files go before the folders that hold them.
entries=$(sed -n '1!G;h;$p' "$list")
rm -f "$list"
printf '%s\n' "$entries" | while IFS= read -r path; do
  if [ -d "$path" ] && [ ! -L "$path" ]; then
    rmdir "$path" 2>/dev/null || true
  else
    rm -f "$path"
  fi
done
if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null; then
  gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
fi
echo "Larkmoor removed; progress and settings stay in its data and config folders"
