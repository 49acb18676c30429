#!/usr/bin/env bash
# Takes every picture in docs/screens/ from the built game in a real window under Xvfb: the first
# screen in both interface languages, the game choice, the catalogue, an item playing, the panels,
# and the catalogue in a 4:3 window (bars and all, captured from the X screen).
#   bash docs/screens/take-screens.sh [CONTENT_DIR]
# Needs xvfb-run and ImageMagick (apt-get install -y xvfb xauth imagemagick).
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
content="${1:-$repo/content}"
out="$repo/docs/screens"

for tool in xvfb-run import convert; do
  command -v "$tool" >/dev/null || { echo "take-screens: $tool is missing (apt-get install -y xvfb xauth imagemagick)" >&2; exit 1; }
done
convert -version >/dev/null 2>&1 || { echo "take-screens: convert is not ImageMagick (apt-get install -y imagemagick)" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$repo/src/App" -c Release -v quiet -nologo >/dev/null
dll="$repo/src/App/bin/Release/net10.0/balloon-numbers.dll"

# play NAME LANGUAGE WINDOW SCREEN: runs the script $work/NAME.txt in a WINDOW-sized window on an
# Xvfb screen of SCREEN, with its own fresh settings. Screenshots land in $work.
play() {
  local name="$1" language="$2" window="$3" screen="$4"
  xvfb-run -a -s "-screen 0 ${screen}x24" \
    dotnet "$dll" --content "$content" --settings-dir "$work/settings-$name" --system-language "$language" \
      --seed 7 --mute --window "$window" --script "$work/$name.txt"
}

# A Russian computer: first screen, the game choice, the catalogue's panels.
cat > "$work/ru.txt" <<EOF
wait 1.5
screenshot $work/first-screen-ru.png
tap StartButton
wait 1
screenshot $work/start2.png
tap StartGame
wait 3
tap ShowLng
wait 0.5
screenshot $work/language-panel.png
tap Hide:PnLng
key Escape
wait 0.5
screenshot $work/exit-panel.png
key Escape
tap buttonrate
wait 0.5
screenshot $work/rate-panel.png
quit
EOF

# An English computer: first screen, page 1, item 7 playing (looped, so it keeps pulsing), its
# words, then a five-minute sleep timer a few seconds in.
cat > "$work/en.txt" <<EOF
wait 1.5
screenshot $work/first-screen-en.png
tap StartButton
tap StartGame
wait 3
screenshot $work/catalogue-en.png
tap SndLoop
tap-child level_roditel 6
wait 3
screenshot $work/item-playing.png
tap ShowPesnia
wait 0.5
screenshot $work/words-panel.png
tap ClosePesni
tap ShowTimer
type InputText 5
tap TimerOn
wait 3.2
screenshot $work/timer-running.png
quit
EOF

play ru ru 1280x720 1920x1080
play en en 1280x720 1920x1080

# A 4:3 window that fills its screen: the game marks the moment with its own screenshot, and the
# X screen is captured while the game waits.
cat > "$work/4x3.txt" <<EOF
tap StartButton
tap StartGame
wait 3
screenshot $work/marker-4x3.png
wait 3
quit
EOF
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

shots=(first-screen-ru first-screen-en start2 catalogue-en item-playing language-panel words-panel
  timer-running exit-panel rate-panel catalogue-4x3)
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
