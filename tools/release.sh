#!/usr/bin/env bash
# Makes the Linux release: a self-contained linux-x64 build (no .NET needed on the player's machine), packed as
# stardrift-VERSION-linux-x64.tar.gz with its launcher, menu entry, icons, software-centre metadata, install and
# uninstall scripts, and the licences of everything it ships.
#   tools/release.sh [OUTPUT-DIR]      (default: dist/)
# RELEASE_READY_TO_RUN=false builds without ahead-of-time compiled code (smaller, slower to start).
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-dist}")
id=io.github.stardriftgame.Stardrift
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version=$(dotnet msbuild src/Stardrift.Desktop/Stardrift.Desktop.csproj -getProperty:Version -nologo)
name=stardrift-$version-linux-x64
stage=$out/$name
rm -rf "$stage" "$out/$name.tar.gz"
mkdir -p "$stage"

echo "Publishing $name"
dotnet publish src/Stardrift.Desktop/Stardrift.Desktop.csproj -c Release -r linux-x64 --self-contained true \
  -p:PublishReadyToRun="${RELEASE_READY_TO_RUN:-true}" -p:DebugType=none -o "$stage/lib/stardrift" -nologo -v quiet

linux=packaging/linux
install -m 755 "$linux/stardrift" "$linux/install.sh" "$linux/uninstall.sh" "$stage/"
install -D -m 644 "$linux/$id.desktop" "$stage/share/applications/$id.desktop"
mkdir -p "$stage/share/metainfo"
sed "s/@VERSION@/$version/; s/@DATE@/$(date -u +%Y-%m-%d)/" "$linux/$id.metainfo.xml" > "$stage/share/metainfo/$id.metainfo.xml"
for icon in assets/Icons/stardrift-*.png; do
  size=${icon##*-}; size=${size%.png}
  install -D -m 644 "$icon" "$stage/share/icons/hicolor/${size}x${size}/apps/$id.png"
done

# Licences: the fonts', then every package the build ships, by its own licence file or the standard text.
licences=$stage/LICENSES
mkdir -p "$licences"
cp assets/Fonts/*LICENSE* "$licences/"
notices=$licences/THIRD-PARTY-NOTICES.txt
echo "Stardrift ships these libraries, each under its own licence:" > "$notices"
grep -v '^#' packaging/licenses/packages.tsv | while IFS=$'\t' read -r package licence; do
  folder=$(ls -d "$HOME/.nuget/packages/$package"/*/ 2>/dev/null | sort -V | tail -n 1)
  [ -n "$folder" ] || { echo "release: package $package is not in the NuGet cache" >&2; exit 1; }
  nuspec=$(ls "$folder"*.nuspec | head -n 1)
  title=$(grep -o '<id>[^<]*' "$nuspec" | head -n 1 | cut -c5-)
  authors=$(grep -o '<authors>[^<]*' "$nuspec" | head -n 1 | cut -c10- || true)
  copyright=$(grep -o '<copyright>[^<]*' "$nuspec" | head -n 1 | cut -c12- || true)
  printf '\n==== %s %s (%s)%s\n\n' "$title" "$(basename "$folder")" "$authors" "${copyright:+, $copyright}" >> "$notices"
  case $licence in
    file:*) cat "$folder/${licence#file:}" >> "$notices" ;;
    *) cat "packaging/licenses/$licence.txt" >> "$notices" ;;
  esac
done
runtime=$(ls -d "$HOME/.nuget/packages/microsoft.netcore.app.runtime.linux-x64"/*/ | sort -V | tail -n 1)
cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$licences/DOTNET-THIRD-PARTY-NOTICES.txt"

cat > "$stage/README.txt" <<TEXT
Stardrift $version for Linux (x86-64)

Play without installing:   ./stardrift
Install for this user:     ./install.sh    (menu entry, icon, the 'stardrift' command in ~/.local/bin)
Remove it again:           ~/.local/lib/stardrift/uninstall.sh

Your progress and settings live in \${XDG_DATA_HOME:-~/.local/share}/stardrift (or \$STARDRIFT_DATA_DIR);
uninstalling leaves them in place. The licences of the fonts and libraries are in LICENSES/.
TEXT

tar -C "$out" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))"
