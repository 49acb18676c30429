#!/usr/bin/env bash
# Takes docs/screens/first-screen.png: the game's first screen in a real window under Xvfb,
# captured with the script verb `screenshot`.
#   bash docs/screens/take-first-screen.sh [CONTENT_DIR] [LANGUAGE]
# CONTENT_DIR defaults to the repository's content/, LANGUAGE to en.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
content="${1:-$repo/content}"
language="${2:-en}"
out="$repo/docs/screens/first-screen.png"

command -v xvfb-run >/dev/null || { echo "take-first-screen: xvfb-run is missing (apt-get install -y xvfb xauth)" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
printf 'wait 1.5\nscreenshot %s\nquit\n' "$work/shot.png" > "$work/script.txt"

dotnet build "$repo/src/App" -c Release -v quiet -nologo >/dev/null
xvfb-run -a -s "-screen 0 1920x1080x24" \
  dotnet "$repo/src/App/bin/Release/net10.0/balloon-numbers.dll" \
    --content "$content" --settings-dir "$work/settings" --system-language "$language" \
    --mute --window 1280x720 --script "$work/script.txt"

[ -s "$work/shot.png" ] || { echo "take-first-screen: no screenshot was written" >&2; exit 1; }
mv "$work/shot.png" "$out"
echo "wrote $out"
