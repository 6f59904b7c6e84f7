#!/usr/bin/env bash
# Makes the truck's own short sounds into content/audio/: the bump of a collision, the reverse beeper, the
# indicator tick and the air brakes' hiss. Synthesised with sox; mono, 22050 Hz, 16-bit WAV, seeded so a rerun
# writes the same bytes. Run it from anywhere: tools/make-truck-sounds.sh
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../content/audio"
fmt=(-r 22050 -c 1 -b 16)
sox() { command sox -R "$@"; }
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# Bump: a low thud with a short crunch of noise on top; the truck plays it louder the harder the blow.
sox -n "${fmt[@]}" "$tmp/t1.wav" synth 0.45 sine 70:40 fade q 0.003 0.45 0.4
sox -n "${fmt[@]}" "$tmp/t2.wav" synth 0.45 brownnoise lowpass 1200 fade q 0.002 0.45 0.38
sox -m -v 0.8 "$tmp/t1.wav" -v 0.5 "$tmp/t2.wav" "$out/bump.wav" norm -2

# Reverse beeper: one second, looped while reversing: a half-second beep at 1 kHz, then silence.
sox -n "${fmt[@]}" "$tmp/r1.wav" synth 0.5 square 1000 gain -8 lowpass 3000 fade q 0.01 0.5 0.02
sox -n "${fmt[@]}" "$tmp/r2.wav" trim 0 0.5
sox "$tmp/r1.wav" "$tmp/r2.wav" "$out/reverse_beep.wav"

# Indicator tick: a short click of a relay and the quiet after it, played once per flash.
sox -n "${fmt[@]}" "$out/indicator_tick.wav" synth 0.05 square 1800 gain -10 highpass 900 fade q 0.001 0.05 0.04 pad 0 0.35

# Air brakes: a hiss of filtered white noise that swells and dies away, as the truck comes to rest.
sox -n "${fmt[@]}" "$out/air_hiss.wav" synth 0.9 whitenoise gain -9 highpass 2500 lowpass 7000 fade q 0.05 0.9 0.6
