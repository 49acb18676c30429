#!/usr/bin/env bash
# Takes the pictures of the game held upright from the built game in a real window under Xvfb:
# a 9:16 window (1080 x 1920) and a 3:4 one (768 x 1024, drawn at its canvas of 1080 x 1440): the
# first screen, the catalogue as 3 x 4, a balloon game of seven and the picture bubble.
#   bash docs/screens/take-portrait-screens.sh [CONTENT_DIR]
# Needs xvfb-run and ImageMagick (apt-get install -y xvfb xauth imagemagick).
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-portrait-screens
content="${1:-$repo/content}"
out="$screens"

for tool in xvfb-run convert; do
  command -v "$tool" >/dev/null || { echo "take-portrait-screens: $tool is missing (apt-get install -y xvfb xauth imagemagick)" >&2; exit 1; }
done

# tour NAME WINDOW: the upright tour in a WINDOW-sized window; pictures end in -NAME.
tour() {
  local name="$1" window="$2"
  cat > "$work/$name.txt" <<TOUR
wait 1.5
screenshot $work/first-screen-$name.png
tap StartButton
tap StartGame
wait 3
screenshot $work/catalogue-$name.png
tap Level7
wait 0.5
tap Level7
wait 2.5
screenshot $work/balloons-seven-$name.png
tap Stop
wait 1
tap Start_UgadaiKartinku
wait 3
screenshot $work/guess-picture-bubble-$name.png
quit
TOUR
  xvfb-run -a -s "-screen 0 2000x2000x24" \
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-$name" --system-language en \
      --seed 7 --mute --window "$window" --script "$work/$name.txt"
}

tour portrait 1080x1920
tour 3x4 768x1024

for name in portrait 3x4; do
  for shot in first-screen catalogue balloons-seven guess-picture-bubble; do
    [ -s "$work/$shot-$name.png" ] || { echo "take-portrait-screens: $shot-$name.png was not written" >&2; exit 1; }
    # Two thirds of the canvas reads well and keeps the files small, as for the other pictures.
    convert "$work/$shot-$name.png" -resize 66.667% -strip "$out/$shot-$name.png"
  done
done
echo "pictures in $out"
