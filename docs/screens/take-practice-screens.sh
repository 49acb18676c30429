#!/usr/bin/env bash
# Takes the pictures of the number practice in a real window under Xvfb, with the script verb
# `screenshot`:
#   practice-kinds.png        the kind panel
#   practice-counting-7.png   a counting exercise of seven pictures
#   practice-right.png        the feedback of a right answer (the count shown, the button jumps)
#   practice-win.png          the end of a run: "Good job!", the cup and the score
#   practice-addition.png     an addition being built: 3 + 4 =
#   practice-subtraction.png  a subtraction with crossed-out pictures
#   practice-comparison.png   a comparison, some pictures counted on each side
#   bash docs/screens/take-practice-screens.sh [CONTENT_DIR] [LANGUAGE]
# Exercises come in a random order, so each run answers every exercise (all three buttons, one
# after the other: only the right one moves on), shoots each one, and keeps the shot of the
# exercise the trace names. Needs xvfb-run (apt-get install -y xvfb xauth).
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
content="${1:-$repo/content}"
language="${2:-en}"
screens="$repo/docs/screens"

command -v xvfb-run >/dev/null || { echo "take-practice-screens: xvfb-run is missing (apt-get install -y xvfb xauth)" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$repo/src/App" -c Release -v quiet -nologo >/dev/null
dll="$repo/src/App/bin/Release/net10.0/balloon-numbers.dll"

# The way in: tap the first screen, then the practice button of the game choice.
opening='wait 1.0
tap StartButton
wait 1.0
tap Show:Pn_Proverka
wait 0.6'

# play NAME: runs $work/NAME.txt in a window, tracing to $work/NAME.jsonl.
play() {
  xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-$1" --system-language "$language" \
      --mute --window 1280x720 --script "$work/$1.txt" --trace "$work/$1.jsonl"
}

# The ordinal (from 1) of the first exercise whose set-up log line matches PATTERN in TRACE.
exercise_matching() {
  grep -o '"text":"[^"]*отобрали цифру[^"]*"' "$2" | grep -n -m1 -E "$1" | cut -d: -f1 || true
}

answer_all='tap but1
tap but2
tap but3'

# Counting 1 to 10: each exercise shot, then its feedback; then the win.
{
  echo "$opening"
  echo "screenshot $work/kinds.png"
  echo "tap SelectGame:0"
  echo "tap SelectZorfi:1"
  for k in $(seq 1 10); do
    echo "wait 0.6"
    echo "screenshot $work/count-$k.png"
    echo "$answer_all"
    echo "wait 0.3"
    echo "screenshot $work/right-$k.png"
    echo "wait 2.2"
  done
  echo "wait 0.6"
  echo "screenshot $work/win.png"
  echo "quit"
} > "$work/counting.txt"
play counting
seven="$(exercise_matching 'цифру7"' "$work/counting.jsonl")"
[ -n "$seven" ] || { echo "take-practice-screens: no counting exercise of 7 in the run" >&2; exit 1; }
cp "$work/kinds.png" "$screens/practice-kinds.png"
cp "$work/count-$seven.png" "$screens/practice-counting-7.png"
cp "$work/right-$seven.png" "$screens/practice-right.png"
cp "$work/win.png" "$screens/practice-win.png"

# Addition 1 to 10: each example shot while it is being built; 3 + 4 is among the fifteen asked
# in most runs, so a run without it is tried again.
for attempt in 1 2 3 4 5; do
  {
    echo "$opening"
    echo "tap SelectGame:1"
    echo "tap SelectZorfi:1"
    for k in $(seq 1 15); do
      echo "wait 1.7"
      echo "screenshot $work/add-$k.png"
      echo "wait 0.8"
      echo "$answer_all"
      echo "wait 2.2"
    done
    echo "quit"
  } > "$work/addition.txt"
  play addition
  found="$(exercise_matching 'цифру3плюс4"' "$work/addition.jsonl")"
  if [ -n "$found" ]; then cp "$work/add-$found.png" "$screens/practice-addition.png"; break; fi
  [ "$attempt" -lt 5 ] || { echo "take-practice-screens: 3 + 4 was not asked in five runs" >&2; exit 1; }
done

# Subtraction 1 to 10: the first example with at least five pictures, two or more crossed out.
{
  echo "$opening"
  echo "tap SelectGame:2"
  echo "tap SelectZorfi:1"
  for k in $(seq 1 15); do
    echo "wait 2.6"
    echo "screenshot $work/minus-$k.png"
    echo "$answer_all"
    echo "wait 2.2"
  done
  echo "quit"
} > "$work/subtraction.txt"
play subtraction
found="$(exercise_matching 'цифру([5-9]|1[0-9])минус([2-9]|1[0-9])ответ' "$work/subtraction.jsonl")"
[ -n "$found" ] || { echo "take-practice-screens: no subtraction of five or more with two crossed out" >&2; exit 1; }
cp "$work/minus-$found.png" "$screens/practice-subtraction.png"

# Comparison 1 to 8: the first exercise, two pictures counted on the left and one on the right.
{
  echo "$opening"
  echo "tap SelectGame:3"
  echo "tap SelectZorfi:1"
  echo "wait 0.8"
  echo "tap-tag Finish 0"
  echo "wait 0.5"
  echo "tap-tag Finish 1"
  echo "wait 0.5"
  echo "tap-child level_roditel3 0"
  echo "wait 0.5"
  echo "screenshot $work/comparison.png"
  echo "quit"
} > "$work/comparison.txt"
play comparison
cp "$work/comparison.png" "$screens/practice-comparison.png"

for picture in kinds counting-7 right win addition subtraction comparison; do
  [ -s "$screens/practice-$picture.png" ] || { echo "take-practice-screens: practice-$picture.png is missing" >&2; exit 1; }
  echo "wrote $screens/practice-$picture.png"
done
