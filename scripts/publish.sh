#!/usr/bin/env bash
# Builds the releases into dist/: self-contained, trimmed builds of the game. The managed code is one
# file that runs from itself; raylib's native library and the game's resources lie beside it, so a
# start unpacks nothing.
#   larkmoor-VERSION-linux-x64.tar.gz  the game, its desktop entry, AppStream file, icons, install.sh, uninstall.sh
#   larkmoor-VERSION-win-x64.zip       larkmoor.exe (a window program: no console opens), raylib.dll, Resources
# Both carry the README and the licences of the font and of everything linked in (licenses/).
# Prints one line per release and writes the same figures to dist/sizes.tsv.
# Usage: bash scripts/publish.sh [RID ...]   (default: linux-x64 win-x64)
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)
project=src/Larkmoor.Desktop/Larkmoor.Desktop.csproj
version=$(dotnet msbuild "$project" -getProperty:Version -nologo)
runtime_version=$(dotnet msbuild "$project" -getProperty:BundledNETCoreAppPackageVersion -nologo)
dist=dist
mkdir -p "$dist"
sizes="$dist/sizes.tsv"
: >"$sizes"

megabytes() { awk -v b="$1" 'BEGIN { printf "%.1f", b / 1000000 }'; }
bytes() { du -sb --apparent-size "$1" | cut -f1; }

for rid in "${rids[@]}"; do
  out="$dist/$rid"
  rm -rf "$out"
  dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v quiet -o "$out" \
    -p:PublishSingleFile=true -p:PublishTrimmed=true -p:EnableTrimAnalyzer=true \
    -p:DebugType=none -p:GenerateDocumentationFile=false
  name="larkmoor-$version-$rid"
  stage="$dist/$name"
  rm -rf "$stage"
  mkdir -p "$stage/licenses"
  cp -r "$out/Resources" "$stage/"
  cp README.md "$stage/"
  cp packaging/licenses/* "$stage/licenses/"
  cp src/Larkmoor.Game/Resources/Fonts/LICENSE_FONT.txt "$stage/licenses/Fredoka-OFL.txt"
  # Known only once the publish has restored; the runtime pack it used carries the runtime's licences.
  packages=$(dotnet msbuild "$project" -getProperty:NuGetPackageRoot -nologo)
  runtime_pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime_version"
  cp "$runtime_pack/LICENSE.TXT" "$stage/licenses/dotnet-LICENSE.txt"
  cp "$runtime_pack/THIRD-PARTY-NOTICES.TXT" "$stage/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
  case "$rid" in
    win-*)
      binary="$stage/larkmoor.exe"
      cp "$out/larkmoor.exe" "$out/raylib.dll" "$stage/"
      archive="$dist/$name.zip"
      rm -f "$archive"
      (cd "$dist" && if command -v zip >/dev/null; then zip -qr "$name.zip" "$name"; else python3 -m zipfile -c "$name.zip" "$name"; fi)
      ;;
    *)
      binary="$stage/larkmoor"
      cp "$out/larkmoor" "$out/libraylib.so" "$stage/"
      cp packaging/linux/larkmoor.desktop packaging/linux/org.larkmoor.Larkmoor.metainfo.xml \
        packaging/linux/install.sh packaging/linux/uninstall.sh "$stage/"
      chmod +x "$stage/install.sh" "$stage/uninstall.sh" "$stage/larkmoor"
      mkdir -p "$stage/icons"
      cp -r packaging/icons/hicolor "$stage/icons/"
      archive="$dist/$name.tar.gz"
      tar -C "$dist" -czf "$archive" "$name"
      ;;
  esac
  download=$(megabytes "$(bytes "$archive")")
  unpacked=$(megabytes "$(bytes "$stage")")
  program=$(megabytes "$(bytes "$binary")")
  printf '%s\t%s\t%s\t%s\t%s\n' "$(basename "$archive")" "$download" "$unpacked" "$(basename "$binary")" "$program" >>"$sizes"
  printf '%s: %s %s MB, unpacked %s MB (%s %s MB)\n' "$rid" "$archive" "$download" "$unpacked" "$(basename "$binary")" "$program"
done
