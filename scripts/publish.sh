#!/usr/bin/env bash
# Builds the releases into dist/: self-contained, trimmed, single-file builds of the game.
#   larkmoor-VERSION-linux-x64.tar.gz  the game, its desktop entry, icons and install.sh
#   larkmoor-VERSION-win-x64.zip       larkmoor.exe (a window program: no console opens)
# Usage: bash scripts/publish.sh [RID ...]   (default: linux-x64 win-x64)
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)
project=src/Larkmoor.Desktop/Larkmoor.Desktop.csproj
version=$(dotnet msbuild "$project" -getProperty:Version -nologo)
dist=dist
mkdir -p "$dist"

for rid in "${rids[@]}"; do
  out="$dist/$rid"
  rm -rf "$out"
  # Resources and raylib's native library travel inside the one file and unpack on first start.
  dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v quiet -o "$out" \
    -p:PublishSingleFile=true -p:PublishTrimmed=true -p:EnableTrimAnalyzer=true \
    -p:IncludeNativeLibrariesForSelfExtract=true -p:IncludeAllContentForSelfExtract=true \
    -p:DebugType=none -p:GenerateDocumentationFile=false
  name="larkmoor-$version-$rid"
  stage="$dist/$name"
  rm -rf "$stage"
  mkdir -p "$stage"
  case "$rid" in
    win-*)
      binary="$stage/larkmoor.exe"
      cp "$out/larkmoor.exe" "$stage/"
      archive="$dist/$name.zip"
      rm -f "$archive"
      (cd "$dist" && if command -v zip >/dev/null; then zip -qr "$name.zip" "$name"; else python3 -m zipfile -c "$name.zip" "$name"; fi)
      ;;
    *)
      binary="$stage/larkmoor"
      cp "$out/larkmoor" "$stage/"
      cp packaging/linux/larkmoor.desktop packaging/linux/install.sh "$stage/"
      chmod +x "$stage/install.sh" "$stage/larkmoor"
      mkdir -p "$stage/icons"
      cp -r packaging/icons/hicolor "$stage/icons/"
      archive="$dist/$name.tar.gz"
      tar -C "$dist" -czf "$archive" "$name"
      ;;
  esac
  printf '%s: %s (%s MB), archive %s (%s MB)\n' "$rid" "$binary" \
    "$(du -m "$binary" | cut -f1)" "$archive" "$(du -m "$archive" | cut -f1)"
done
