#!/usr/bin/env bash
# Takes the pictures of one-switch play and of the shape cues beside colours, from the built game
# in a window under Xvfb, on an English computer:
#   docs/screens/guess-marks-en.png        wrong guesses' round crosses and a right one's star
#   docs/screens/practice-counted-en.png   counted pictures with their numbers, the score's star and cross
#   docs/screens/practice-underline-en.png an addition: the number added and the answer underlined
#   docs/screens/scan-balloons-en.png      scanning on: the ring on a balloon, moving by itself
#   bash docs/screens/take-cue-screens.sh [CONTENT_DIR]
# Needs xvfb-run (apt-get install -y xvfb xauth).
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-cue-screens
content="${1:-$repo/content}"

# run NAME [SEED [MORE...]]: the script $work/NAME.txt in a 1280 x 720 window, settings from $work/settings-NAME.
run() {
  mkdir -p "$work/settings-$1"
  xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-$1" --system-language en \
      --seed "${2:-7}" --mute --window 1280x720 --script "$work/$1.txt" "${@:3}"
}

# The guessing game on page 2. A window run asks its own random numbers, so the ear asks twelve
# times and each item of the page answers once: the wrong ones wear the round cross, a right one the
# star. A run in which no answer was right is taken again (at most five times).
{
  printf 'wait 1.0\ntap StartButton\nwait 0.3\ntap StartGame\nwait 1.5\ntap RightPesni\nwait 1.2\n'
  for n in $(seq 13 24); do printf 'tap Start_UgadaiZvuk\nwait 1.2\ntap Level%s\nwait 4.5\n' "$n"; done
  printf 'screenshot %s\n' "$work/guess-marks-en.png"
} > "$work/guess.txt"
for try in 1 2 3 4 5; do
  rm -rf "$work/settings-guess"
  run guess 7 --trace "$work/guess.jsonl"
  grep -q 'guess/sound/right' "$work/guess.jsonl" && break
done

cat > "$work/practice.txt" <<SCRIPT
wait 1.0
tap StartButton
wait 0.3
tap Show:Pn_Proverka
tap SelectGame:0
tap SelectZorfi:1
wait 1.5
tap-tag Finish 0
wait 0.6
tap-tag Finish 1
wait 0.6
tap-tag Finish 2
wait 0.6
tap but1
wait 0.1
tap but2
wait 0.1
tap but3
wait 0.8
screenshot $work/practice-counted-en.png
tap OpenPanelTypeGame
tap SelectGame:1
tap SelectZorfi:0
wait 1.5
tap but1
wait 0.1
tap but2
wait 0.1
tap but3
wait 0.5
screenshot $work/practice-underline-en.png
SCRIPT
run practice

# Scanning: the shipped one-switch script, with a picture while the ring is on a balloon.
sed 's|^key Space     # pop one$|screenshot '"$work"'/scan-balloons-en.png\nkey Space|' "$repo/docs/scripts/one-switch-play.txt" > "$work/scan.txt"
mkdir -p "$work/settings-scan"
echo '{ "scan": 1 }' > "$work/settings-scan/settings.json"
run scan 1

for picture in guess-marks-en practice-counted-en practice-underline-en scan-balloons-en; do
  [ -s "$work/$picture.png" ] || { echo "take-cue-screens: no $picture.png was written" >&2; exit 1; }
  mv "$work/$picture.png" "$screens/$picture.png"
  echo "wrote $screens/$picture.png"
done
