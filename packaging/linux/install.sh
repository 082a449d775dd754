#!/bin/sh
# Installs Stardrift for the current user: the game under ~/.local/lib/stardrift, the launcher in ~/.local/bin,
# the menu entry, the icons and the software-centre metadata under ~/.local/share. Every file and folder it makes
# is listed in ~/.local/lib/stardrift/installed-files, which uninstall.sh reads. The player's data folder is never
# touched.
set -eu
src=$(dirname "$(readlink -f "$0")")
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
bin_dir=$HOME/.local/bin
lib_dir=$HOME/.local/lib/stardrift
id=io.github.stardriftgame.Stardrift
manifest=$lib_dir/installed-files

if [ -f "$manifest" ]; then
  echo "An earlier install was found; removing it first."
  sh "$lib_dir/uninstall.sh" --quiet
fi

list=$(mktemp)
note() { printf '%s\n' "$1" >> "$list"; }
# Makes a folder, noting each one it had to create ("dir <path>") so that uninstall.sh can take those away again.
make_dir() {
  [ -d "$1" ] && return 0
  make_dir "$(dirname "$1")"
  mkdir "$1"
  note "dir $1"
}

make_dir "$lib_dir"
cp -R "$src/lib/stardrift/." "$lib_dir/"
(cd "$src/lib/stardrift" && find . -mindepth 1 -type d) | while IFS= read -r d; do note "dir $lib_dir/${d#./}"; done
(cd "$src/lib/stardrift" && find . -type f) | while IFS= read -r f; do note "$lib_dir/${f#./}"; done
cp "$src/uninstall.sh" "$lib_dir/uninstall.sh"
note "$lib_dir/uninstall.sh"

make_dir "$bin_dir"
cp "$src/stardrift" "$bin_dir/stardrift"
chmod +x "$bin_dir/stardrift"
note "$bin_dir/stardrift"

# The menu entry runs the installed launcher by its full path, quoted and escaped as desktop files want it.
exec_path=$(printf '%s' "$bin_dir/stardrift" | sed 's/\\/\\\\\\\\/g; s/["`$]/\\\\&/g; s/%/%%/g')
make_dir "$data_home/applications"
sed "s|^Exec=.*|Exec=\"$exec_path\"|; s|^TryExec=.*|TryExec=$bin_dir/stardrift|" \
  "$src/share/applications/$id.desktop" > "$data_home/applications/$id.desktop"
note "$data_home/applications/$id.desktop"

make_dir "$data_home/metainfo"
cp "$src/share/metainfo/$id.metainfo.xml" "$data_home/metainfo/$id.metainfo.xml"
note "$data_home/metainfo/$id.metainfo.xml"

for icon in "$src"/share/icons/hicolor/*/apps/$id.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  make_dir "$data_home/icons/hicolor/$size/apps"
  cp "$icon" "$data_home/icons/hicolor/$size/apps/$id.png"
  note "$data_home/icons/hicolor/$size/apps/$id.png"
done

note "$manifest"
mv "$list" "$manifest"

echo "Stardrift is installed: run 'stardrift' or start it from the applications menu."
case ":$PATH:" in *":$bin_dir:"*) ;; *) echo "Note: $bin_dir is not on your PATH; the menu entry works regardless." ;; esac
echo "To remove it: $lib_dir/uninstall.sh"
