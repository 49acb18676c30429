#!/usr/bin/env bash
# Takes the grown-ups' pictures in a real window under Xvfb, in one interface language:
#   grown-ups-panel-L.png  the grown-ups' panel with a few choices made
#   history-sign-L.png     the catalogue with the child's history sign (top left)
#   tomorrow-L.png         the calm screen once the day's play budget is used up
#   bedtime-L.png          the night picture when the sleep timer has ended (takes a minute)
#   bash docs/screens/take-grown-ups-screens.sh [CONTENT_DIR] [LANGUAGE]
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-grown-ups-screens
content="${1:-$repo/content}"
l="${2:-en}"

run() {
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$dll" --content "$content" --settings-dir "$work/$1" \
    --system-language "$l" --mute --window 1280x720 --seed 7 --script "$work/$1.txt"
}

# The panel, with adverts off, half an hour a day and the songs a little quieter.
mkdir -p "$work/panel"
echo '{ "NoAds": 1, "dailyMinutes": 30, "volumeSongs": 70, "historyDays": 30 }' > "$work/panel/settings.json"
cat > "$work/panel.txt" <<SHOTS
wait 1
tap StartButton
wait 0.3
tap StartGame
wait 2
screenshot $work/history-sign-$l.png
$open_grown_ups
screenshot $work/grown-ups-panel-$l.png
quit
SHOTS
run panel

# The calm screen: ten minutes a day, and ten minutes already played today by the history.
mkdir -p "$work/tomorrow/analytics"
echo '{ "dailyMinutes": 10 }' > "$work/tomorrow/settings.json"
now="$(date +%Y-%m-%dT%H:%M:%S.000%:z)"
for _ in $(seq 1 10); do printf '{"time":"%s","name":"play_minute","params":{}}\n' "$now" >> "$work/tomorrow/analytics/events.jsonl"; done
cat > "$work/tomorrow.txt" <<SHOTS
wait 2
screenshot $work/tomorrow-$l.png
quit
SHOTS
run tomorrow

# Bedtime: a sleep timer of one minute, run to its end.
mkdir -p "$work/bedtime"
cat > "$work/bedtime.txt" <<SHOTS
wait 1
tap StartButton
wait 0.3
tap StartGame
wait 2
tap ShowTimer
type InputText 1
tap TimerOn
wait 62
screenshot $work/bedtime-$l.png
quit
SHOTS
run bedtime

for picture in grown-ups-panel history-sign tomorrow bedtime; do
  [ -s "$work/$picture-$l.png" ] || { echo "take-grown-ups-screens: no $picture-$l.png was written" >&2; exit 1; }
  mv "$work/$picture-$l.png" "$screens/"
  echo "wrote $screens/$picture-$l.png"
done
