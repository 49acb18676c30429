#!/usr/bin/env bash
# An hour (or MINUTES) of scripted play in a real window: songs, balloon games and page turns,
# over and over.
# Samples the game's resident memory every 10 s and reads what the window holds (pictures, sounds,
# fonts) from the log's "held:" lines, once a minute; prints the figures against the first minute.
# Sound plays through the default output (PULSE_SERVER=unix:/path picks a PulseAudio server, a
# null sink will do); LONG_PLAY_MUTE=1 plays without sound.
# Usage: bench/long-play.sh [MINUTES]
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z "${DISPLAY:-}" ]]; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi
minutes="${1:-60}"
dotnet build -c Release src/App -v q -nologo >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Two rounds, about 25 s each, repeated: whatever the game loads, it has loaded within the first
# minute, so anything it holds more later on is a leak. A round: a song, a balloon game sent up
# (the next one clears its balloons), a page turn with a song there, and back.
{
  printf 'wait 1\ntap StartButton\nwait 0.3\ntap StartGame\nwait 2\n'
  rounds=$(( minutes * 60 / 25 + 2 ))
  for ((r = 0; r < rounds; r++)); do
    n=$(( r % 2 == 0 ? 5 : 7 ))
    printf 'tap Level%d\nwait 1.5\ntap Level%d\nwait 8\n' "$n" "$n"
    printf 'tap RightPesni\nwait 2\ntap Level%d\nwait 6\ntap LeftPesni\nwait 7.5\n' $(( 12 + n ))
  done
  printf 'quit\n'
} > "$work/script.txt"

run() {
  dotnet src/App/bin/Release/net10.0/balloon-numbers.dll --settings-dir "$work/settings" \
    --system-language en --script "$work/script.txt" --log "$work/game.log" ${LONG_PLAY_MUTE:+--mute} &
  local pid=$! start=$SECONDS
  echo "seconds	rss_kib" > "$work/rss.tsv"
  while kill -0 "$pid" 2>/dev/null && (( SECONDS - start < minutes * 60 )); do
    sleep 10
    rss=$(awk '/VmRSS/ {print $2}' "/proc/$pid/status" 2>/dev/null || true)
    [[ -n "$rss" ]] && printf '%d\t%s\n' $(( SECONDS - start )) "$rss" >> "$work/rss.tsv"
  done
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
}
run

awk -F'\t' 'NR > 1 { if ($1 >= 60 && first == "") first = $2; if ($2 > max) max = $2; last = $2; n++ }
  END { if (first == "") { print "long-play: the game ran less than a minute"; exit 1 }
        printf "resident memory after the first minute %.1f MiB, highest %.1f MiB (%+.1f %%), at the end %.1f MiB (%+.1f %%), %d samples\n",
          first / 1024, max / 1024, (max - first) * 100 / first, last / 1024, (last - first) * 100 / first, n }' "$work/rss.tsv"
held=$(grep -o 'held: .*' "$work/game.log" || true)
if [[ -n "$held" ]]; then
  echo "first minute: $(head -1 <<<"$held")"
  echo "last minute:  $(tail -1 <<<"$held")"
  echo "different held lines: $(sort -u <<<"$held" | wc -l)"
fi
