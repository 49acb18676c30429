#!/usr/bin/env bash
# Takes four pictures of the guessing games and the bubbles in a real window under Xvfb, with the
# script verb `screenshot`:
#   docs/screens/guess-sound-question.png   page 2, the ear's question waiting for an answer
#   docs/screens/guess-sound-right.png      the right answer's marker on the item pressed
#   docs/screens/guess-picture-bubble.png   page 1, a picture floating in its bubble
#   docs/screens/bubbles.png                bubbles from the spawner, one of them bursting
#   bash docs/screens/take-guess-screens.sh [CONTENT_DIR] [LANGUAGE] [SUFFIX]
# CONTENT_DIR defaults to the repository's content/, LANGUAGE to en.
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-guess-screens
content="${1:-$repo/content}"
language="${2:-en}"
# A third argument is put after each picture's name ("-ru"): take-screens.sh takes both languages.
suffix="${3:-}"

# The way in: tap the first screen, choose the kids' game, let page 1 build.
opening='wait 1.0
tap StartButton
wait 0.3
tap StartGame
wait 1.5'

# Page 2, then the ear: the question is asked; the picture while it waits.
cat > "$work/question.txt" <<EOF
$opening
tap RightPesni
wait 1.2
tap Start_UgadaiZvuk
wait 0.6
screenshot $work/guess-sound-question.png
quit
EOF

# The answer: the script knows the seed, so the question is known in advance (see the trace of a
# run with the same seed); the item asked is pressed, and the picture shows its marker lit.
cat > "$work/right.txt" <<EOF
$opening
tap RightPesni
wait 1.2
tap Start_UgadaiZvuk
wait 1
tap Level@ANSWER@
wait 1.5
screenshot $work/guess-sound-right.png
quit
EOF

# The eye: the picture bubble grows for a second and a half.
cat > "$work/picture.txt" <<EOF
$opening
tap Start_UgadaiKartinku
wait 2
screenshot $work/guess-picture-bubble.png
quit
EOF

# The bubble switch: eight bubbles float out; one is pressed and bursts.
cat > "$work/bubbles.txt" <<EOF
$opening
tap BubbleSwitch
wait 3
tap-tag Finish 7
wait 0.08
screenshot $work/bubbles.png
quit
EOF

run() {
  local shot="$1"
  xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-$shot" --system-language "$language" \
      --seed 7 --mute --window 1280x720 --script "$work/$shot.txt" "${@:2}"
}

# The question of the right-answer run, from a headless run of the same script and seed.
sed 's/^tap Level@ANSWER@$//; s/^screenshot .*$//' "$work/right.txt" > "$work/probe.txt"
dotnet "$dll" --headless --content "$content" --settings-dir "$work/settings-probe" --system-language "$language" \
  --seed 7 --script "$work/probe.txt" --trace "$work/probe.jsonl"
answer="$(grep -o '"text":"Старт корутина[0-9]*' "$work/probe.jsonl" | tail -1 | grep -o '[0-9]*$')"
[ -n "$answer" ] || { echo "take-guess-screens: the probe run asked no question" >&2; exit 1; }
sed -i "s/@ANSWER@/$answer/" "$work/right.txt"

for shot in question right picture bubbles; do run "$shot"; done

for picture in guess-sound-question guess-sound-right guess-picture-bubble bubbles; do
  [ -s "$work/$picture.png" ] || { echo "take-guess-screens: no $picture.png was written" >&2; exit 1; }
  mv "$work/$picture.png" "$screens/$picture$suffix.png"
  echo "wrote $screens/$picture$suffix.png"
done
