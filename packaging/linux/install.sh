#!/usr/bin/env bash
# Installs a published Linux build for the current user: the game folder under
# ~/.local/share/balloon-numbers, a launcher in ~/.local/bin, the menu entry and its icon.
#   bash packaging/linux/install.sh PUBLISHED_FOLDER
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
build="${1:?usage: install.sh PUBLISHED_FOLDER (the output of dotnet publish -r linux-x64)}"
[ -x "$build/balloon-numbers" ] || { echo "install: no balloon-numbers executable in $build" >&2; exit 1; }
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/balloon-numbers" "$HOME/.local/bin" "$data/applications" "$data/icons/hicolor/256x256/apps"
cp -r "$build/." "$data/balloon-numbers/"
ln -sf "$data/balloon-numbers/balloon-numbers" "$HOME/.local/bin/balloon-numbers"
sed "s|^Exec=.*|Exec=$data/balloon-numbers/balloon-numbers|" "$here/balloon-numbers.desktop" > "$data/applications/balloon-numbers.desktop"
cp "$here/balloon-numbers.png" "$data/icons/hicolor/256x256/apps/balloon-numbers.png"
echo "installed in $data/balloon-numbers; find Balloon Numbers in the desktop's menu"
