#!/usr/bin/env bash
# Takes two pictures of the balloon game in a real window under Xvfb, with the script verb
# `screenshot`:
#   docs/screens/balloons-seven.png   a balloon game of seven, mid-pop, with its digit card
#   docs/screens/digit-locking.png    the catalogue with digit locking on (items 3 to 12 locked)
#   bash docs/screens/take-balloon-screens.sh [CONTENT_DIR] [LANGUAGE]
# CONTENT_DIR defaults to the repository's content/, LANGUAGE to en.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
content="${1:-$repo/content}"
language="${2:-en}"
screens="$repo/docs/screens"

command -v xvfb-run >/dev/null || { echo "take-balloon-screens: xvfb-run is missing (apt-get install -y xvfb xauth)" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The way in: tap the first screen, choose the kids' game, let page 1 build.
opening='wait 1.0
tap StartButton
wait 0.3
tap StartGame
wait 1.5'

# Item 7 pressed twice sends up seven balloons; they are up about 4 s later. Two pops 0.8 s apart
# (the second on the next balloon, as the first lingers shrunk), and the picture 0.07 s into the
# second pop, while its burst flies apart.
cat > "$work/seven.txt" <<EOF
$opening
tap Level7
wait 0.5
tap Level7
wait 4
tap-tag Respawn 0
wait 0.8
tap-tag Respawn 1
wait 0.07
screenshot $work/balloons-seven.png
quit
EOF

# The locking switch rebuilds page 1 with items 3 to 12 behind their lock marks.
cat > "$work/locking.txt" <<EOF
$opening
tap ZorfuBlock
wait 1.5
screenshot $work/digit-locking.png
quit
EOF

dotnet build "$repo/src/App" -c Release -v quiet -nologo >/dev/null
for shot in seven locking; do
  xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$repo/src/App/bin/Release/net10.0/balloon-numbers.dll" \
      --content "$content" --settings-dir "$work/settings-$shot" --system-language "$language" \
      --mute --window 1280x720 --script "$work/$shot.txt"
done

for picture in balloons-seven digit-locking; do
  [ -s "$work/$picture.png" ] || { echo "take-balloon-screens: no $picture.png was written" >&2; exit 1; }
  mv "$work/$picture.png" "$screens/$picture.png"
  echo "wrote $screens/$picture.png"
done
