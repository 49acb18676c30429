# The common start of the take-*.sh scripts, sourced by each with its own name:
#   source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-NAME
# Sets repo, screens (this folder), work (a folder removed on exit) and dll (the game built for
# Release), stops with a clear message where xvfb-run is missing, and gives the script steps that
# open the grown-ups' panel from the catalogue ($open_grown_ups, for the scripts' heredocs).
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
screens="$repo/docs/screens"
command -v xvfb-run >/dev/null || { echo "$1: xvfb-run is missing (apt-get install -y xvfb xauth)" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build "$repo/src/App" -c Release -v quiet -nologo >/dev/null
dll="$repo/src/App/bin/Release/net10.0/balloon-numbers.dll"

# The parents' corner is held open for 1.6 s, then its "Settings" button opens the grown-ups' panel.
open_grown_ups="key Escape
wait 0.5
down ParentsCornerGate
wait 1.6
up ParentsCornerGate
wait 0.5
tap GrownUps
wait 0.5"
