#!/usr/bin/env bash
# Publishes the releases and checks them as a player gets them: the README's sizes are the ones just
# measured; the unpacked Linux release starts, draws a level as the untrimmed build does, unpacks
# nothing and plays a video (ReleaseTests); its desktop entry and AppStream file validate;
# install.sh then uninstall.sh leave a home (with a space in its path) as it was; the Windows exe
# carries its version information and manifest.
# Needs the solution built (scripts/test.sh builds it). Ends with "release: N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."

need=()
for pkg in desktop-file-utils appstream icoutils; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ] && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
  echo "Installing ${need[*]} for the release checks"
  apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
passed=0
failed=0

check() {
  local name=$1
  shift
  if "$@" >"$work/$name.log" 2>&1; then
    passed=$((passed + 1))
    echo "ok   $name"
  else
    failed=$((failed + 1))
    echo "FAIL $name"
    tail -n 30 "$work/$name.log" | sed 's/^/     /'
  fi
}

publish() { bash scripts/publish.sh linux-x64 win-x64; }

# Every release in dist/sizes.tsv has its row in the README's table, within 0.1 MB.
sizes_match_readme() {
  local archive download unpacked program size row
  while IFS=$'\t' read -r archive download unpacked program size; do
    row=$(grep -F "| \`$archive\` |" README.md) || { echo "README has no row for $archive"; return 1; }
    awk -F'|' -v d="$download" -v u="$unpacked" -v p="$size" -v row="$row" '
      function near(cell, want) { sub(/ MB.*/, "", cell); return (cell - want) <= 0.1001 && (want - cell) <= 0.1001 }
      { if (!(near($3, d) && near($4, u) && near($5, p))) { print "README: " row; print "measured: " d " MB, " u " MB, " p " MB"; exit 1 } }
    ' <<<"$row" || return 1
  done <dist/sizes.tsv
}

linux_release=dist/larkmoor-1.0.0-linux-x64
unpacked="$work/unpacked"

release_tests() {
  mkdir -p "$unpacked"
  tar -C "$unpacked" -xzf "$linux_release.tar.gz"
  local run=(dotnet test tests/Larkmoor.Desktop.Tests -c Release --no-build -nologo --filter "FullyQualifiedName~ReleaseTests"
    --logger trx --results-directory "$work/results")
  if [ -z "${DISPLAY:-}" ]; then
    LARKMOOR_RELEASE="$unpacked/$(basename "$linux_release")" xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}"
  else
    LARKMOOR_RELEASE="$unpacked/$(basename "$linux_release")" "${run[@]}"
  fi
  grep -q 'executed="3"' "$work"/results/*.trx || { echo "the release tests did not all run"; return 1; }
}

entry_validates() { desktop-file-validate "$linux_release/larkmoor.desktop"; }

metainfo_validates() { appstreamcli validate --no-net "$linux_release/org.larkmoor.Larkmoor.metainfo.xml"; }

# A home folder whose path has a space, with another program's icon and an icon cache of its own
# (refreshed, never made).
install_then_uninstall() {
  local home="$work/a home"
  mkdir -p "$home/.local/share/icons/hicolor/48x48/apps"
  cp packaging/icons/hicolor/48x48/apps/larkmoor.png "$home/.local/share/icons/hicolor/48x48/apps/other.png"
  : >"$home/.local/share/icons/hicolor/icon-theme.cache"
  (cd "$home" && find . | sort) >"$work/before.txt"
  HOME="$home" XDG_DATA_HOME= sh "$linux_release/install.sh" || return 1
  desktop-file-validate "$home/.local/share/applications/larkmoor.desktop" || return 1
  grep -qF "Exec=\"$home/.local/lib/larkmoor/larkmoor\"" "$home/.local/share/applications/larkmoor.desktop" \
    || { grep Exec "$home/.local/share/applications/larkmoor.desktop"; return 1; }
  [ -x "$home/.local/bin/larkmoor" ] || { echo "no ~/.local/bin/larkmoor"; return 1; }
  HOME="$home" "$home/.local/bin/larkmoor" --version || return 1
  HOME="$home" XDG_DATA_HOME= sh "$home/.local/lib/larkmoor/uninstall.sh" || return 1
  (cd "$home" && find . | sort) >"$work/after.txt"
  diff "$work/before.txt" "$work/after.txt"
}

windows_exe_describes_itself() {
  local exe=dist/larkmoor-1.0.0-win-x64/larkmoor.exe
  wrestool -x --raw -t 16 "$exe" | iconv -f utf-16le -t utf-8 2>/dev/null | tr -c '[:print:]' ' ' >"$work/version.txt"
  for field in "ProductName Larkmoor" "CompanyName Larkmoor" "FileDescription Larkmoor traffic-jam puzzle" "ProductVersion 1.0.0"; do
    tr -s ' ' <"$work/version.txt" | grep -qF "$field" || { echo "version information lacks $field"; return 1; }
  done
  wrestool -x --raw -t 14 "$exe" | head -c 4 | grep -q . || { echo "no icon"; return 1; }
  wrestool -x --raw -t 24 "$exe" >"$work/manifest.xml"
  grep -q 'PerMonitorV2' "$work/manifest.xml" && grep -q '<longPathAware[^>]*>true' "$work/manifest.xml"
}

check publish publish
if [ "$failed" -eq 0 ]; then
  check sizes-match-readme sizes_match_readme
  check release-tests release_tests
  check desktop-entry entry_validates
  check appstream-metainfo metainfo_validates
  check install-then-uninstall install_then_uninstall
  check windows-exe windows_exe_describes_itself
fi
echo "release: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
