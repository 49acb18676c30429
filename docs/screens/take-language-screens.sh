#!/usr/bin/env bash
# Takes the pictures of an interface language chosen by the grown-ups ("ui" in settings.json), in a
# real window under Xvfb on an English computer; each picture ends in -ui-L:
#   first-screen-ui-L.png     the greeting
#   start2-ui-L.png           the game choice
#   exit-panel-ui-L.png       the exit panel with the parents' gate
#   rate-panel-ui-L.png       the rate panel
#   grown-ups-panel-ui-L.png  the grown-ups' panel
#   practice-ui-L.png         a counting exercise with its score
#   bash docs/screens/take-language-screens.sh [CONTENT_DIR] [LANGUAGES...]   (default: de fr es)
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-language-screens
content="${1:-$repo/content}"
shift || true
languages=("${@:-de fr es}")
read -r -a languages <<<"${languages[*]}"

for l in "${languages[@]}"; do
  mkdir -p "$work/$l"
  # No adverts, so no break card lies over the panels.
  echo "{ \"ui\": \"$l\", \"NoAds\": 1 }" > "$work/$l/settings.json"
  cat > "$work/$l.txt" <<SHOTS
wait 1.5
screenshot $work/first-screen-ui-$l.png
tap StartButton
wait 1
screenshot $work/start2-ui-$l.png
tap StartGame
wait 2
key Escape
wait 0.5
screenshot $work/exit-panel-ui-$l.png
tap ShowRate
wait 0.5
screenshot $work/rate-panel-ui-$l.png
tap Hide:PnRate
$open_grown_ups
screenshot $work/grown-ups-panel-ui-$l.png
key Escape
key Escape
wait 0.5
down ButDown
wait 1.6
up ButDown
wait 1
tap SelectGame:0
tap SelectZorfi:0
wait 5
screenshot $work/practice-ui-$l.png
quit
SHOTS
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$dll" --content "$content" --settings-dir "$work/$l" \
    --system-language en --mute --window 1280x720 --seed 7 --script "$work/$l.txt"
  cp "$work"/*-ui-"$l".png "$screens/"
done
echo "pictures in $screens"
