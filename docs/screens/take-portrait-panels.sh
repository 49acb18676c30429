#!/usr/bin/env bash
# Takes the pictures of the screens around the catalogue in an upright window, 9:16 (1080 x 1920)
# and 3:4 (768 x 1024), from the built game in a real window under Xvfb, on an English computer:
#   portrait-choice-S.png        the game choice
#   portrait-languages-S.png     the voice languages, three over two
#   portrait-kinds-S.png         the practice's kinds, two by two
#   portrait-ranges-S.png        its ranges, two by two
#   portrait-counting-S.png      a counting exercise to fifty: the pictures above the answers
#   portrait-comparison-S.png    a comparison: the two groups side by side above the signs
#   portrait-path-S.png          the number path
#   portrait-exit-S.png          the exit panel
#   portrait-rate-S.png          the rate panel
#   portrait-break-S.png         the break card after the practice
#   portrait-parents-S.png       the parents' corner
#   portrait-grown-ups-S.png     the grown-ups' panel in one column
#   portrait-voice-S.png         our voice's recording screen
#   portrait-tomorrow-S.png      the calm screen once the day's play is used up
#   portrait-bedtime-S.png       bedtime
# where S is 9x16 or 3x4.
#   bash docs/screens/take-portrait-panels.sh [CONTENT_DIR]
# Needs xvfb-run (apt-get install -y xvfb xauth).
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-portrait-panels
content="${1:-$repo/content}"
out="$screens"

# run NAME S WINDOW: runs $work/NAME-S.txt in a WINDOW-sized window with the settings folder $work/NAME-S.
run() {
  xvfb-run -a -s "-screen 0 ${3}x24" dotnet "$dll" --content "$content" --settings-dir "$work/$1-$2" \
    --system-language en --mute --window "$3" --seed 7 --voice-input "$work/takes" --script "$work/$1-$2.txt"
}

shots() {
  local s="$1" window="$2"
  mkdir -p "$work/takes" "$work/tour-$s" "$work/tomorrow-$s/analytics" "$work/bedtime-$s"
  cat > "$work/tour-$s.txt" <<SHOTS
wait 1
tap StartButton
wait 1
screenshot $work/portrait-choice-$s.png
tap Show:Pn_Proverka
wait 0.6
screenshot $work/portrait-kinds-$s.png
tap SelectGame:0
wait 0.5
screenshot $work/portrait-ranges-$s.png
tap SelectZorfi:3
wait 3
screenshot $work/portrait-counting-$s.png
tap OpenPanelTypeGame
tap SelectGame:3
tap SelectZorfi:1
wait 3
screenshot $work/portrait-comparison-$s.png
tap CloseProverka
wait 1
screenshot $work/portrait-break-$s.png
tap CloseAd
wait 0.5
tap NumberPath#2
wait 1
tap Spinner
wait 2.5
screenshot $work/portrait-path-$s.png
tap ClosePath
wait 1
tap ShowLng
wait 0.5
screenshot $work/portrait-languages-$s.png
tap Hide:PnLng
key Escape
wait 0.5
screenshot $work/portrait-exit-$s.png
tap ShowRate
wait 0.5
screenshot $work/portrait-rate-$s.png
tap Hide:PnRate
key Escape
wait 0.5
down ParentsCornerGate
wait 1.6
up ParentsCornerGate
wait 0.5
screenshot $work/portrait-parents-$s.png
tap GrownUps
wait 0.5
screenshot $work/portrait-grown-ups-$s.png
tap RecordVoice
wait 0.5
screenshot $work/portrait-voice-$s.png
quit
SHOTS
  run tour "$s" "$window"

  # The calm screen: ten minutes a day, and ten minutes already played today by the history.
  echo '{ "dailyMinutes": 10 }' > "$work/tomorrow-$s/settings.json"
  local now
  now="$(date +%Y-%m-%dT%H:%M:%S.000%:z)"
  for _ in $(seq 1 10); do printf '{"time":"%s","name":"play_minute","params":{}}\n' "$now" >> "$work/tomorrow-$s/analytics/events.jsonl"; done
  printf 'wait 2\nscreenshot %s\nquit\n' "$work/portrait-tomorrow-$s.png" > "$work/tomorrow-$s.txt"
  run tomorrow "$s" "$window"

  # Bedtime: a sleep timer of one minute, run to its end.
  printf 'wait 1\ntap StartButton\nwait 0.3\ntap StartGame\nwait 2\ntap ShowTimer\ntype InputText 1\ntap TimerOn\nwait 62\nscreenshot %s\nquit\n' \
    "$work/portrait-bedtime-$s.png" > "$work/bedtime-$s.txt"
  run bedtime "$s" "$window"
}

shots 9x16 1080x1920
shots 3x4 768x1024
for picture in choice languages kinds ranges counting comparison path exit rate break parents grown-ups voice tomorrow bedtime; do
  for s in 9x16 3x4; do
    [ -s "$work/portrait-$picture-$s.png" ] || { echo "take-portrait-panels: no portrait-$picture-$s.png was written" >&2; exit 1; }
    mv "$work/portrait-$picture-$s.png" "$out/"
  done
done
echo "take-portrait-panels: pictures in $out"
