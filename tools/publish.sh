#!/usr/bin/env bash
# Builds the game for players: for each platform a self-contained folder that runs on a machine
# without .NET, compiled ahead (ReadyToRun), holding the game, its assets and fonts, the platform's
# native raylib and SkiaSharp libraries and the game's icon, and an archive of it.
#
#   tools/publish.sh [RID...]      default: linux-x64 win-x64 osx-arm64 osx-x64
#
# Writes into dist/ (or $OVANTI_DIST):
#   linux-x64   ovanti-VERSION-linux-x64/ (start ./Ovanti.Desktop) and its .tar.gz
#   win-x64     ovanti-VERSION-win-x64/ (start Ovanti.Desktop.exe, which carries the icon) and its .zip
#   osx-*       ovanti-VERSION-osx-*/Ovanti.app (an app bundle with its .icns) and its .zip
# The icon files are drawn from assets/icon/ovanti.svg by tools/Ovanti.Icons.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
dist=${OVANTI_DIST:-$root/dist}
rids=("$@")
[[ ${#rids[@]} -gt 0 ]] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "publish.sh: no build for '$rid'; known: linux-x64 win-x64 osx-arm64 osx-x64" >&2; exit 2 ;;
  esac
done

if [[ " ${rids[*]}" == *" win-"* || " ${rids[*]}" == *" osx-"* ]] && ! command -v zip >/dev/null 2>&1; then
  echo "publish.sh: the Windows and Mac builds are packed with zip, which is not installed (Debian: apt-get install zip)" >&2
  exit 1
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild "$root/src/Ovanti.Desktop" -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"
dotnet run --project "$root/tools/Ovanti.Icons" -c Release -- --out "$work/icons" >/dev/null

for rid in "${rids[@]}"; do
  name="ovanti-$version-$rid"
  out="$dist/$name"
  rm -rf "$out" "$dist/$name.tar.gz" "$dist/$name.zip"
  game="$out"
  [[ $rid == osx-* ]] && game="$out/Ovanti.app/Contents/MacOS"
  # The icon goes on every build's library, so no build reuses a library compiled without it.
  dotnet publish "$root/src/Ovanti.Desktop" -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:ApplicationIcon="$work/icons/ovanti.ico" -o "$game" -nologo -v quiet
  # Debug symbols and the API documentation are for developers, not players.
  find "$game" -maxdepth 1 \( -name '*.pdb' -o -name 'Ovanti*.xml' \) -delete
  case "$rid" in
    linux-*)
      cp "$work/icons/ovanti.png" "$out/"
      tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
      ;;
    win-*)
      (cd "$dist" && zip -qr "$name.zip" "$name")
      ;;
    osx-*)
      mkdir -p "$out/Ovanti.app/Contents/Resources"
      cp "$work/icons/ovanti.icns" "$out/Ovanti.app/Contents/Resources/"
      sed "s/@VERSION@/$version/g" "$root/tools/Info.plist" > "$out/Ovanti.app/Contents/Info.plist"
      (cd "$out" && zip -qry "$dist/$name.zip" Ovanti.app)
      ;;
  esac
  archive=$(find "$dist" -maxdepth 1 -name "$name.*" -type f)
  echo "$rid: $out ($(du -sh "$out" | cut -f1)); $archive ($(du -h "$archive" | cut -f1))"
done
