#!/usr/bin/env sh
# Installs Larkmoor for the current user: the game's folder into ~/.local/lib/larkmoor, the command
# ~/.local/bin/larkmoor, and the menu entry, icons and AppStream file under ~/.local/share. Run it
# from the unpacked release folder; run it again to update. Every file and folder it makes is listed
# in ~/.local/lib/larkmoor/installed.txt, and uninstall.sh removes exactly those.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
bin=$HOME/.local/bin
app=$HOME/.local/lib/larkmoor
[ ! -f "$app/installed.txt" ] || sh "$here/uninstall.sh" >/dev/null
list=$(mktemp)
trap 'rm -f "$list"' EXIT

# Makes a folder and the parents it lacks, noting only those it made.
ensure_dir() {
  [ -d "$1" ] && return 0
  ensure_dir "$(dirname "$1")"
  mkdir "$1"
  printf '%s\n' "$1" >>"$list"
}

put() {
  ensure_dir "$(dirname "$3")"
  install -m "$2" "$1" "$3"
  printf '%s\n' "$3" >>"$list"
}

ensure_dir "$app"
(cd "$here" && find larkmoor libraylib.so Resources README.md licenses uninstall.sh -type f) | while IFS= read -r file; do
  case "$file" in
    larkmoor|uninstall.sh) put "$here/$file" 755 "$app/$file" ;;
    *) put "$here/$file" 644 "$app/$file" ;;
  esac
done

ensure_dir "$bin"
ln -sf "$app/larkmoor" "$bin/larkmoor"
printf '%s\n' "$bin/larkmoor" >>"$list"

# The desktop entry quotes the program's path as its specification asks: \ " ` $ escaped inside the
# quotes, every backslash doubled again for the file's own escapes, % written %%.
program=$(printf '%s' "$app/larkmoor" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
entry=$(mktemp)
EXEC_LINE="Exec=\"$program\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' "$here/larkmoor.desktop" >"$entry"
put "$entry" 644 "$data/applications/larkmoor.desktop"
rm -f "$entry"
put "$here/org.larkmoor.Larkmoor.metainfo.xml" 644 "$data/metainfo/org.larkmoor.Larkmoor.metainfo.xml"
for icon in "$here"/icons/hicolor/*/apps/larkmoor.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  put "$icon" 644 "$data/icons/hicolor/$size/apps/larkmoor.png"
done
# An icon cache is refreshed only where the user already keeps one; none is made.
if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null; then
  gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
fi
install -m 644 "$list" "$app/installed.txt"
echo "Larkmoor installed: start it from the menu or with $bin/larkmoor; $app/uninstall.sh removes it"
