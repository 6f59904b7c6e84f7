#!/usr/bin/env bash
# Makes the sounds of the impossible mode's places into content/audio/, beside the others: the tower's and the
# crews' voice lines (each with its caption in name.txt), a landing plane, a radio click and the storm wind.
# It writes only the files that are missing, so running it again never changes the sounds already made.
# Mono, 22050 Hz, 16-bit WAV, made with espeak-ng and sox (tools/make-sounds.sh makes the rest).
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../content/audio"
fmt=(-r 22050 -c 1 -b 16)
sox() { command sox -R "$@"; }
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

missing() { [ ! -e "$out/$1.wav" ]; }

voice() { # name voice speed text
  missing "$1" || return 0
  espeak-ng -v "$2" -s "$3" -w "$tmp/v.wav" "$4"
  sox "$tmp/v.wav" "${fmt[@]}" "$out/$1.wav" gain -3 highpass 120 compand 0.02,0.3 6:-70,-60,-20 -8 -90 0.1 norm -3 pad 0.1 0.2
  printf '%s\n' "$4" > "$out/$1.txt"
}

# Radio lines go through a narrow band, as a handset would carry them.
radio_voice() { # name voice speed text
  missing "$1" || return 0
  espeak-ng -v "$2" -s "$3" -w "$tmp/v.wav" "$4"
  sox "$tmp/v.wav" "${fmt[@]}" "$out/$1.wav" highpass 400 lowpass 3000 overdrive 4 gain -4 norm -3 pad 0.1 0.2
  printf '%s\n' "$4" > "$out/$1.txt"
}

companion="en-us+m3"
worker="en-gb+m1"
tower="en-us+f3"

radio_voice tower_hold  "$tower"     165 "Tower to truck: hold short of the runway."
voice crew_clear        "$worker"    160 "Ground crew, clear the runway!"
voice crane_coming      "$worker"    150 "Here comes the crane with your beams."
voice rockfall          "$companion" 160 "Rockfall! Stop the truck!"
voice dozer_clearing    "$worker"    155 "Hold on, the dozer clears the road."
voice high_camera       "$companion" 160 "Tight bay. Press C for the high camera."

# A plane coming in to land: a rising whine over a roar of filtered noise that swells and dies away.
if missing plane_landing; then
  sox -n "${fmt[@]}" "$tmp/p1.wav" synth 6 brownnoise lowpass 700
  sox -n "${fmt[@]}" "$tmp/p2.wav" synth 6 sine 900:1500
  sox -m -v 0.8 "$tmp/p1.wav" -v 0.12 "$tmp/p2.wav" "$out/plane_landing.wav" fade q 2.5 6 2 norm -3
fi
# A radio click with a burst of static.
if missing radio_click; then
  sox -n "${fmt[@]}" "$tmp/r1.wav" synth 0.5 whitenoise highpass 1500 lowpass 4000 fade q 0.005 0.5 0.3
  sox "$tmp/r1.wav" "$out/radio_click.wav" gain -10 pad 0.05 0.1
fi
# Storm wind: noise swept through a resonant band, gusting.
if missing wind; then
  sox -n "${fmt[@]}" "$out/wind.wav" synth 6 pinknoise band -n 600 400 tremolo 0.4 60 fade q 1 6 1.5 norm -4
fi
ls -l "$out" | tail -n +2 | wc -l
