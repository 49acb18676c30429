#!/usr/bin/env bash
# Takes every picture in docs/screens/ from the built game in a real window under Xvfb, in both
# interface languages (a Russian and an English computer): the first screen, the game choice, the
# catalogue, an item playing, its words, the sleep timer, the language, exit and rate panels, the
# practice screen, a balloon game of seven, digit locking and the keyboard's focus ring; and the
# practice with each kind of exercise; and the catalogue in a 4:3 window (the whole window, captured
# from the X screen); then the guessing games, the bubbles, the banner and the parents' corner
# (take-guess-screens.sh, take-parents-screens.sh) and the grown-ups' panel, calm screen and bedtime
# (take-grown-ups-screens.sh) in both languages.
#   bash docs/screens/take-screens.sh [CONTENT_DIR]
# Needs xvfb-run, ImageMagick and xwd (apt-get install -y xvfb xauth imagemagick x11-apps).
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-screens
content="${1:-$repo/content}"
out="$screens"

for tool in import convert; do
  command -v "$tool" >/dev/null || { echo "take-screens: $tool is missing (apt-get install -y imagemagick)" >&2; exit 1; }
done
convert -version >/dev/null 2>&1 || { echo "take-screens: convert is not ImageMagick (apt-get install -y imagemagick)" >&2; exit 1; }

# play NAME LANGUAGE WINDOW SCREEN: runs the script $work/NAME.txt in a WINDOW-sized window on an
# Xvfb screen of SCREEN, with its own fresh settings. Screenshots land in $work.
play() {
  local name="$1" language="$2" window="$3" screen="$4"
  xvfb-run -a -s "-screen 0 ${screen}x24" \
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-$name" --system-language "$language" \
      --seed 7 --mute --window "$window" --script "$work/$name.txt"
}

# tour L: every screen and panel on a computer of interface language L; pictures end in -L.
# The balloons pop from the last one up: it lies on top, and the one popped shrinks away, so the
# next from the end is never covered.
tour() {
  local l="$1"
  cat > "$work/tour-$l.txt" <<TOUR
wait 1.5
screenshot $work/first-screen-$l.png
tap StartButton
wait 1
screenshot $work/start2-$l.png
tap StartGame
wait 3
screenshot $work/catalogue-$l.png
tap ShowLng
wait 0.5
screenshot $work/language-panel-$l.png
tap Hide:PnLng
key Escape
wait 0.5
screenshot $work/exit-panel-$l.png
key Escape
tap buttonrate
wait 0.5
screenshot $work/rate-panel-$l.png
tap Hide:PnRate
tap SndLoop
tap-child level_roditel 6
wait 3
screenshot $work/item-playing-$l.png
tap ShowPesnia
wait 0.5
screenshot $work/words-panel-$l.png
tap ClosePesni
tap ShowTimer
wait 0.5
screenshot $work/timer-panel-$l.png
type InputText 5
tap TimerOn
wait 3.2
screenshot $work/timer-running-$l.png
tap Stop
wait 0.5
key Tab
key Right
key Down
wait 0.3
screenshot $work/keyboard-focus-$l.png
tap Level7
wait 0.5
tap Level7
wait 4
tap-tag Respawn 6
wait 0.8
tap-tag Respawn 5
wait 0.07
screenshot $work/balloons-seven-$l.png
wait 2
tap ZorfuBlock
wait 1.5
screenshot $work/digit-locking-$l.png
down ButDown
wait 1.6
up ButDown
wait 1
screenshot $work/practice-$l.png
quit
TOUR
  play "tour-$l" "$l" 1280x720 1920x1080
}

tour ru
tour en

# practice_tour L: the number practice on a computer of interface language L (its pictures end in
# -L): the kind panel, a counting exercise of seven, a right answer's feedback, the win, an addition
# being built (3 + 4 =), a subtraction with crossed-out pictures and a comparison. Exercises come in
# a random order, so each run answers every exercise (all three buttons, one after the other: only
# the right one moves on), shoots each one, and keeps the shot of the exercise the trace names.
practice_tour() {
  local l="$1"
  # pplay NAME: runs $work/NAME.txt in a window, tracing to $work/NAME.jsonl.
  pplay() {
    xvfb-run -a -s "-screen 0 1920x1080x24" \
      dotnet "$dll" --content "$content" --settings-dir "$work/settings-$1-$l" --system-language "$l" \
        --mute --window 1280x720 --script "$work/$1.txt" --trace "$work/$1.jsonl"
  }
  # The way in: tap the first screen, then the practice button of the game choice.
  opening='wait 1.0
tap StartButton
wait 1.0
tap Show:Pn_Proverka
wait 0.6'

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
  pplay counting
  seven="$(exercise_matching 'цифру7"' "$work/counting.jsonl")"
  [ -n "$seven" ] || { echo "take-screens: no counting exercise of 7 in the run" >&2; exit 1; }
  cp "$work/kinds.png" "$work/practice-kinds-$l.png"
  cp "$work/count-$seven.png" "$work/practice-counting-7-$l.png"
  cp "$work/right-$seven.png" "$work/practice-right-$l.png"
  cp "$work/win.png" "$work/practice-win-$l.png"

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
    pplay addition
    found="$(exercise_matching 'цифру3плюс4"' "$work/addition.jsonl")"
    if [ -n "$found" ]; then cp "$work/add-$found.png" "$work/practice-addition-$l.png"; break; fi
    [ "$attempt" -lt 5 ] || { echo "take-screens: 3 + 4 was not asked in five runs" >&2; exit 1; }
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
  pplay subtraction
  found="$(exercise_matching 'цифру([5-9]|1[0-9])минус([2-9]|1[0-9])ответ' "$work/subtraction.jsonl")"
  [ -n "$found" ] || { echo "take-screens: no subtraction of five or more with two crossed out" >&2; exit 1; }
  cp "$work/minus-$found.png" "$work/practice-subtraction-$l.png"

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
  pplay comparison
  cp "$work/comparison.png" "$work/practice-comparison-$l.png"
}

practice_tour ru
practice_tour en

# A 4:3 window that fills its screen: the game marks the moment with its own screenshot, and the
# X screen is captured while the game waits.
cat > "$work/4x3.txt" <<EOF2
tap StartButton
tap StartGame
wait 3
screenshot $work/marker-4x3.png
wait 3
quit
EOF2
(
  export work content dll
  xvfb-run -a -s "-screen 0 1024x768x24" bash -c '
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-4x3" --system-language en \
      --seed 7 --mute --window 1024x768 --script "$work/4x3.txt" &
    game=$!
    for _ in $(seq 200); do [ -s "$work/marker-4x3.png" ] && break; sleep 0.1; done
    sleep 0.5
    import -window root "$work/catalogue-4x3.png"
    wait "$game"'
)

names=(first-screen start2 practice catalogue language-panel exit-panel rate-panel item-playing words-panel
  timer-panel timer-running keyboard-focus balloons-seven digit-locking practice-kinds practice-counting-7
  practice-right practice-win practice-addition practice-subtraction practice-comparison)
shots=(catalogue-4x3)
for n in "${names[@]}"; do shots+=("$n-ru" "$n-en"); done
for shot in "${shots[@]}"; do
  [ -s "$work/$shot.png" ] || { echo "take-screens: $shot.png was not written" >&2; exit 1; }
done
# Canvas pictures are 1920x1080; two thirds of that reads well and keeps the files small.
for shot in "${shots[@]}"; do
  case "$shot" in
    catalogue-4x3) convert "$work/$shot.png" -strip "$out/$shot.png" ;;
    *) convert "$work/$shot.png" -resize 1280x720 -strip "$out/$shot.png" ;;
  esac
done
cp "$out/first-screen-en.png" "$out/first-screen.png"
echo "wrote ${#shots[@]} pictures and first-screen.png in $out"

# The guessing games, the bubbles, the banner and the parents' corner, in both languages (and the
# English ones once more under their plain names, which the README and docs/scene.md show).
for language in ru en; do
  bash "$repo/docs/screens/take-guess-screens.sh" "$content" "$language" "-$language"
  bash "$repo/docs/screens/take-parents-screens.sh" "$content" "$language" "-$language"
  bash "$repo/docs/screens/take-grown-ups-screens.sh" "$content" "$language"
done
bash "$repo/docs/screens/take-guess-screens.sh" "$content" en
bash "$repo/docs/screens/take-parents-screens.sh" "$content" en
