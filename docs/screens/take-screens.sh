#!/usr/bin/env bash
# Takes every picture in docs/screens/ from the built game in a real window under Xvfb, in both
# interface languages (a Russian and an English computer): the first screen, the game choice, the
# catalogue, an item playing, its words, the sleep timer, the language, exit and rate panels, the
# practice screen, a balloon game of seven, digit locking and the keyboard's focus ring; and the
# catalogue in a 4:3 window (bars and all, captured from the X screen).
#   bash docs/screens/take-screens.sh [CONTENT_DIR]
# Needs xvfb-run, ImageMagick and xwd (apt-get install -y xvfb xauth imagemagick x11-apps).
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
  timer-panel timer-running keyboard-focus balloons-seven digit-locking)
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
