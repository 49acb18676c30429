#!/usr/bin/env bash
# Takes the children's pictures in a real window under Xvfb, in one interface language:
#   children-picker-L.png  who is playing: the picker after the first tap, with three children
#   family-panel-L.png     the children's list behind the grown-ups' panel
#   trying-sign-L.png      the catalogue while a grown-up tries the game (held a picture 1.5 s)
#   review-mark-L.png      the catalogue with a number due for review (the small ear on 4)
#   bash docs/screens/take-children-screens.sh [CONTENT_DIR] [LANGUAGE]
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-children-screens
content="${1:-$repo/content}"
l="${2:-en}"

run() {
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$dll" --content "$content" --settings-dir "$work/$1" \
    --system-language "$l" --mute --window 1280x720 --seed 7 --script "$work/$1.txt"
}

children='[{"id": "1", "picture": 0, "name": "Anna"}, {"id": "2", "picture": 1, "name": "Bo"}, {"id": "3", "picture": 4, "name": ""}]'

mkdir -p "$work/family"
echo "$children" > "$work/family/children.json"
cat > "$work/family.txt" <<SHOTS
wait 1
tap StartButton
wait 0.5
screenshot $work/children-picker-$l.png
tap Child:0
wait 0.3
tap StartGame
wait 2
$open_grown_ups
tap Family
wait 0.5
screenshot $work/family-panel-$l.png
quit
SHOTS
run family

mkdir -p "$work/trying"
echo "$children" > "$work/trying/children.json"
cat > "$work/trying.txt" <<SHOTS
wait 1
tap StartButton
wait 0.5
down Child:1
wait 1.6
up Child:1
wait 0.3
tap StartGame
wait 2
screenshot $work/trying-sign-$l.png
quit
SHOTS
run trying

mkdir -p "$work/review/analytics"
printf '{ "4": { "step": 0, "due": "%s" } }\n' "$(date +%Y-%m-%d)" > "$work/review/analytics/review.json"
cat > "$work/review.txt" <<SHOTS
wait 1
tap StartButton
wait 0.3
tap StartGame
wait 2
screenshot $work/review-mark-$l.png
quit
SHOTS
run review

for shot in children-picker family-panel trying-sign review-mark; do cp "$work/$shot-$l.png" "$screens/"; done
echo "take-children-screens: pictures in $screens"
