#!/usr/bin/env bash
# Takes the pictures of "Our voice" in a real window under Xvfb, in one interface language, with
# prepared takes (made with sox) in place of a microphone:
#   voice-panel-L.png       the grown-ups' panel with "Record our voice" and "Delete our voice"
#   voice-recording-L.png   the recording screen while a take is recorded (the meter moving)
#   voice-prompt-L.png      the recording screen at the first prompt ("where is")
#   voice-language-L.png    the language panel with the "Our voice" tile
#   voice-catalogue-L.png   the catalogue while our voice speaks (the mark on the flag)
#   bash docs/screens/take-voice-screens.sh [CONTENT_DIR] [LANGUAGE]
set -euo pipefail

source "$(dirname "${BASH_SOURCE[0]}")/screens-kit.sh" take-voice-screens
content="${1:-$repo/content}"
l="${2:-en}"
for tool in xvfb-run sox; do
  command -v "$tool" >/dev/null || { echo "take-voice-screens: $tool is missing (apt-get install -y xvfb xauth sox)" >&2; exit 1; }
done

# One take for every clip: a second of a low hum with silence around it.
mkdir -p "$work/takes" "$work/voice"
sox -n -r 48000 -b 16 -c 1 "$work/takes/take.wav" synth 0.3 sine 0 synth 1.0 sine 180 vol 0.2 pad 0 0.4

cat > "$work/voice.txt" <<SHOTS
wait 1
tap StartButton
wait 0.3
tap StartGame
wait 1.5
$open_grown_ups
screenshot $work/voice-panel-$l.png
tap RecordVoice
wait 0.3
tap VoiceRecord
wait 0.25
screenshot $work/voice-recording-$l.png
tap VoiceRecord
tap VoiceNext
tap VoiceRecord
tap VoiceRecord
tap VoiceNext
tap VoiceRecord
tap VoiceRecord
tap VoiceNext
tap VoiceRecord
tap VoiceRecord
tap VoiceNext
wait 0.2
SHOTS
for _ in $(seq 4 20); do echo "tap VoiceNext" >> "$work/voice.txt"; done
cat >> "$work/voice.txt" <<SHOTS
wait 0.3
screenshot $work/voice-prompt-$l.png
tap Hide:Pn_Voice
key Escape
key Escape
wait 0.5
tap ShowLng
wait 0.5
screenshot $work/voice-language-$l.png
tap ChangeLng:own
wait 0.5
tap StartGame
wait 1.5
screenshot $work/voice-catalogue-$l.png
quit
SHOTS
xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$dll" --content "$content" --settings-dir "$work/voice" \
  --system-language "$l" --mute --window 1280x720 --seed 7 --voice-input "$work/takes" --script "$work/voice.txt"
cp "$work"/voice-*-"$l".png "$screens/"
echo "take-voice-screens: pictures in $screens"
