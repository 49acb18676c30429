#!/usr/bin/env bash
# Takes two pictures of the house banner and the parents' corner in a real window under Xvfb:
#   docs/screens/banner.png          the catalogue after the sixth song, the banner strip below it
#   docs/screens/parents-corner.png  the parents' corner over a week of play history written beforehand
#   docs/screens/print-page.png      the picture its "Save for printing" writes
#   bash docs/screens/take-parents-screens.sh [CONTENT_DIR] [LANGUAGE] [SUFFIX]
# CONTENT_DIR defaults to the repository's content/, LANGUAGE to en.
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-parents-screens
content="${1:-$repo/content}"
language="${2:-en}"
# A third argument is put after each picture's name ("-ru"): take-screens.sh takes both languages.
suffix="${3:-}"

# A week of history: some minutes each day, songs, balloon games, guesses, exercises, digits.
mkdir -p "$work/settings/analytics"
events="$work/settings/analytics/events.jsonl"
line() { printf '{"time":"%s","name":"%s","params":{%s}}\n' "$1" "$2" "$3" >> "$events"; }
for back in 6 5 4 3 2 1; do
  day="$(date -d "-$back day" +%Y-%m-%d)T17:00:00.000+00:00"
  for _ in $(seq 1 $(( (back * 7) % 19 + 3 ))); do line "$day" play_minute ""; done
  for n in 3 5 7 $(( back + 1 )); do line "$day" "song_$n" ""; done
  line "$day" level_up "\"level\":\"balloons/$(( back + 2 ))\""
  line "$day" level_up '"level":"guess/sound/right/4"'
  line "$day" level_up '"level":"exercise/counting/1-5/right"'
  [ $(( back % 2 )) -eq 0 ] && line "$day" level_up '"level":"exercise/addition/1-10/wrong"'
  line "$day" level_up "\"level\":\"digit/$(( 9 - back ))\""
done
# Today: twelve minutes, 1 to 7 found in the guessing games, 8 and 9 pressed wrongly, a few songs.
today="$(date +%Y-%m-%d)T08:00:00.000+00:00"
for _ in $(seq 1 12); do line "$today" play_minute ""; done
for n in 1 2 3 4 5 6 7; do line "$today" level_up "\"level\":\"guess/sound/right/$n\""; done
line "$today" level_up '"level":"guess/sound/wrong/8"'
line "$today" level_up '"level":"guess/picture/wrong/9"'
for n in 15 20 33; do line "$today" "song_$n" ""; done

cat > "$work/shots.txt" <<EOF
wait 1.0
tap StartButton
wait 0.3
tap StartGame
wait 1.5
tap Level1
wait 2
tap Level2
wait 2
tap Level3
wait 2
tap Level7
wait 2
tap Level5
wait 2
tap Level3
wait 2
screenshot $work/banner.png
key Escape
wait 0.5
down ParentsCornerGate
wait 1.6
up ParentsCornerGate
wait 1
screenshot $work/parents-corner.png
tap SaveForPrinting
wait 0.3
quit
EOF

mkdir -p "$work/documents"
XDG_DOCUMENTS_DIR="$work/documents" xvfb-run -a -s "-screen 0 1920x1080x24" \
  dotnet "$dll" \
    --content "$content" --settings-dir "$work/settings" --system-language "$language" \
    --mute --window 1280x720 --seed 7 --script "$work/shots.txt"

# The printed page carries numbers and shapes only: one picture serves every language.
pictures=(banner parents-corner)
if [ -z "$suffix" ]; then
  cp "$work"/documents/balloon-numbers-*.png "$work/print-page.png"
  pictures+=(print-page)
fi
for picture in "${pictures[@]}"; do
  [ -s "$work/$picture.png" ] || { echo "take-parents-screens: no $picture.png was written" >&2; exit 1; }
  mv "$work/$picture.png" "$screens/$picture$suffix.png"
  echo "wrote $screens/$picture$suffix.png"
done
