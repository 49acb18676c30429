#!/usr/bin/env bash
# Installs a published Linux build for the current user: the program under
# ~/.local/lib/balloon-numbers, a launcher in ~/.local/bin, the menu entry and its icon.
# The game's own data folder (~/.local/share/balloon-numbers: the play history) and its settings
# (~/.config/balloon-numbers) are never written here; a program left in the data folder by an
# earlier version of this script is taken out of it, the history beside it stays.
#   bash packaging/linux/install.sh PUBLISHED_FOLDER
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
build="${1:?usage: install.sh PUBLISHED_FOLDER (the output of dotnet publish -r linux-x64)}"
[ -x "$build/balloon-numbers" ] || { echo "install: no balloon-numbers executable in $build" >&2; exit 1; }
build="$(cd "$build" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
program="$HOME/.local/lib/balloon-numbers"
case "$program/" in "$build/"*) echo "install: $build holds the install folder itself; publish elsewhere" >&2; exit 1 ;; esac

# A fresh copy of the program, without the debugging files (.pdb, .dbg) the publish leaves beside it.
mkdir -p "$HOME/.local/lib"
staged="$(mktemp -d "$HOME/.local/lib/.balloon-numbers.XXXXXX")"
trap 'rm -rf "$staged"' EXIT
cp -R -p "$build/." "$staged/"
find "$staged" -type f \( -name '*.pdb' -o -name '*.dbg' \) -delete
chmod 755 "$staged"
rm -rf "$program"
mv "$staged" "$program"
trap - EXIT

# An earlier version of this script copied the program into the data folder: take out of it what
# bears the program's own names (those of this build and its debugging files), never the history.
old="$data/balloon-numbers"
if [ -d "$old" ]; then
  for entry in "$build"/* "$old"/*.pdb "$old"/*.dbg; do
    name="$(basename "$entry")"
    [ "$name" = analytics ] && continue
    if [ -e "$old/$name" ] || [ -L "$old/$name" ]; then rm -rf "${old:?}/$name"; fi
  done
fi

mkdir -p "$HOME/.local/bin" "$data/applications" "$data/icons/hicolor/256x256/apps"
ln -sfn "$program/balloon-numbers" "$HOME/.local/bin/balloon-numbers"
# The menu entry runs the program by its full path (quoted, as the desktop-entry format allows).
while IFS= read -r line; do
  case "$line" in Exec=*) printf 'Exec="%s"\n' "$program/balloon-numbers" ;; *) printf '%s\n' "$line" ;; esac
done < "$here/balloon-numbers.desktop" > "$data/applications/balloon-numbers.desktop"
cp "$here/balloon-numbers.png" "$data/icons/hicolor/256x256/apps/balloon-numbers.png"
echo "installed in $program; find Balloon Numbers in the desktop's menu"
