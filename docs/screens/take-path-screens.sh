#!/usr/bin/env bash
# Takes the number path's pictures from the built game in a real window under Xvfb:
#   path-board-en.png, path-board-ru.png   a game under way on the board of 10 (landscape)
#   path-spin-en.png                       the spinner whirling
#   path-win-en.png                        the win, the spinner still in sight below it
#   path-board-20-en.png                   the board of 20 a child gets after three wins
#   path-portrait.png                      a portrait window (720 x 1280), the whole X screen: the screen laid out upright
#   path-start2-en.png                     the game choice with the number path's button
#   bash docs/screens/take-path-screens.sh [CONTENT_DIR]
# Needs xvfb-run, ImageMagick (apt-get install -y xvfb xauth imagemagick).
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-path-screens
content="${1:-$repo/content}"
out="$screens"
for tool in import convert; do
  command -v "$tool" >/dev/null || { echo "take-path-screens: $tool is missing (apt-get install -y imagemagick)" >&2; exit 1; }
done

# play NAME LANGUAGE [WINS]: runs $work/NAME.txt in a 1280x720 window, with the child's wins stored beforehand.
play() {
  local name="$1" language="$2" wins="${3:-0}"
  mkdir -p "$work/settings-$name"
  printf '{"NoAds":1,"PathWins":%s}' "$wins" > "$work/settings-$name/settings.json"
  xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-$name" --system-language "$language" \
      --seed 7 --mute --window 1280x720 --script "$work/$name.txt"
}

# Seed 7: the child spins 2, the bunny 1, the child 1 ... (the spins repeat with the seed).
for l in en ru; do
  cat > "$work/board-$l.txt" <<EOF
wait 1
tap StartButton
wait 1
screenshot $work/start2-$l.png
tap NumberPath
wait 1
tap Spinner
wait 0.45
screenshot $work/spin-$l.png
wait 5.6
tap Spinner
wait 6
tap Spinner
wait 2.6
screenshot $work/board-$l.png
quit
EOF
  play "board-$l" "$l"
done

cat > "$work/win.txt" <<EOF
wait 1
tap StartButton
wait 1
tap NumberPath
EOF
for _ in $(seq 6); do printf 'wait 1\ntap Spinner\nwait 5.5\n' >> "$work/win.txt"; done
# Seed 7's first game is won by the child's seventh spin, 2.7 s after it; the win shows for 4.5 s.
printf 'wait 1\ntap Spinner\nwait 4\nscreenshot %s/win.png\nquit\n' "$work" >> "$work/win.txt"
play win en

cat > "$work/board20.txt" <<EOF
wait 1
tap StartButton
wait 1
tap NumberPath
wait 1
tap Spinner
wait 6
tap Spinner
wait 6
tap Spinner
wait 2.6
screenshot $work/board20.png
quit
EOF
play board20 en 3

# Portrait: the whole X screen, captured while the game waits after its own screenshot.
cat > "$work/portrait.txt" <<EOF
wait 1
tap StartButton
wait 1
tap NumberPath
wait 1
tap Spinner
wait 6
tap Spinner
wait 4
screenshot $work/marker-portrait.png
wait 3
quit
EOF
mkdir -p "$work/settings-portrait"
printf '{"NoAds":1}' > "$work/settings-portrait/settings.json"
(
  export work content dll
  xvfb-run -a -s "-screen 0 720x1280x24" bash -c '
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-portrait" --system-language en \
      --seed 7 --mute --window 720x1280 --script "$work/portrait.txt" &
    game=$!
    for _ in $(seq 300); do [ -s "$work/marker-portrait.png" ] && break; sleep 0.1; done
    sleep 0.5
    import -window root "$work/portrait.png"
    wait "$game"'
)

convert "$work/board-en.png" -resize 1280x720 -strip "$out/path-board-en.png"
convert "$work/board-ru.png" -resize 1280x720 -strip "$out/path-board-ru.png"
convert "$work/spin-en.png" -resize 1280x720 -strip "$out/path-spin-en.png"
convert "$work/win.png" -resize 1280x720 -strip "$out/path-win-en.png"
convert "$work/board20.png" -resize 1280x720 -strip "$out/path-board-20-en.png"
convert "$work/start2-en.png" -resize 1280x720 -strip "$out/path-start2-en.png"
convert "$work/portrait.png" -strip "$out/path-portrait.png"
echo "wrote the number path's pictures in $out"
