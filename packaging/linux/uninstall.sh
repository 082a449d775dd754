#!/bin/sh
# Removes exactly what install.sh installed: the files it listed, then the folders it made, once they are empty.
# The player's data folder (progress, settings, log) is left as it is.
set -eu
quiet=${1:-}
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
manifest=$HOME/.local/lib/stardrift/installed-files
if [ ! -f "$manifest" ]; then
  echo "Stardrift is not installed for this user (there is no $manifest)." >&2
  exit 1
fi

grep -v '^dir ' "$manifest" | while IFS= read -r f; do
  [ "$f" = "$manifest" ] || rm -f -- "$f"
done
# Folders deepest first, and only those install.sh made; one that holds something else stays.
dirs=$(mktemp)
grep '^dir ' "$manifest" | sed 's/^dir //' | awk '{ print length($0) "\t" $0 }' | sort -rn | cut -f2- > "$dirs"
rm -f -- "$manifest"
while IFS= read -r d; do rmdir -- "$d" 2>/dev/null || true; done < "$dirs"
rm -f -- "$dirs"

if [ "$quiet" != "--quiet" ]; then
  echo "Stardrift is removed."
  echo "Your progress and settings stay in ${STARDRIFT_DATA_DIR:-$data_home/stardrift}; delete that folder to remove them too."
fi
