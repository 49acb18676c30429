#!/usr/bin/env bash
# Removes what install.sh put in place: the program in ~/.local/lib/balloon-numbers, its launcher,
# the menu entry and the icon (and a program an earlier install.sh left in the data folder). The
# family's play history (~/.local/share/balloon-numbers) and the game's settings
# (~/.config/balloon-numbers) stay, unless --purge is given.
#   bash packaging/linux/uninstall.sh [--purge]
set -euo pipefail
purge=false
case "${1:-}" in
  "") ;;
  --purge) purge=true ;;
  *) echo "usage: uninstall.sh [--purge]   (--purge also deletes the play history and the settings)" >&2; exit 2 ;;
esac
data="${XDG_DATA_HOME:-$HOME/.local/share}"
config="${XDG_CONFIG_HOME:-$HOME/.config}"
program="$HOME/.local/lib/balloon-numbers"
old="$data/balloon-numbers"

rm -rf "$program"
# The launcher only when it is ours: a link to the program, here or in the old place.
launcher="$HOME/.local/bin/balloon-numbers"
if [ -L "$launcher" ]; then
  case "$(readlink "$launcher")" in "$program/"*|"$old/"*) rm -f "$launcher" ;; esac
fi
rm -f "$data/applications/balloon-numbers.desktop" "$data/icons/hicolor/256x256/apps/balloon-numbers.png"

# What an earlier install.sh copied into the data folder: everything there but the history.
if [ -d "$old" ]; then
  for entry in "$old"/* "$old"/.[!.]*; do
    [ -e "$entry" ] || [ -L "$entry" ] || continue
    [ "$(basename "$entry")" = analytics ] && continue
    case "$(basename "$entry")" in balloon-numbers|balloon-numbers.*|libraylib.so|content|runtimes|*.pdb|*.dbg|*.dll|*.so) rm -rf "$entry" ;; esac
  done
fi

if $purge; then
  rm -rf "$old" "$config/balloon-numbers"
  echo "Balloon Numbers removed, with its play history and settings"
else
  echo "Balloon Numbers removed; the play history ($old) and settings ($config/balloon-numbers) are kept (--purge deletes them)"
fi
