#!/usr/bin/env bash
# Makes the game's sound files into content/audio/: an engine idle loop, horns, a blast, a gate beep, a menu
# and a game music loop, and voice lines each with its caption beside it (name.txt next to name.wav).
# Everything is synthesised here with espeak-ng (speech) and sox (tones, noise, mixing); the output is
# mono, 22050 Hz, 16-bit WAV. Run it from anywhere: tools/make-sounds.sh
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../content/audio"
rate=22050
fmt=(-r "$rate" -c 1 -b 16)

need=()
command -v sox >/dev/null || need+=(sox)
command -v espeak-ng >/dev/null || need+=(espeak-ng)
if ((${#need[@]})); then
  echo "installing ${need[*]} ..."
  if [ "$(id -u)" -eq 0 ]; then apt-get install -y "${need[@]}"; else sudo apt-get install -y "${need[@]}"; fi
fi

# Repeatable mode seeds sox's noise and dither the same way each run, so the files only change when this does.
sox() { command sox -R "$@"; }

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"

# ---- effects ---------------------------------------------------------------------------------------------

# Engine idle: a low diesel hum that loops without a click. Every periodic part repeats a whole number of times
# in the 4 s kept (45 Hz and 90 Hz tones, a 12 Hz throb), the 4 s come from the middle of a longer render so the
# filters have settled, and the rumble's noise is cross-faded over the loop point: the quarter second after the
# 4 s is faded out over the faded-in start, so the last sample runs on into the first.
sox -n "${fmt[@]}" "$tmp/e1.wav" synth 6 sawtooth 45
sox -n "${fmt[@]}" "$tmp/e2.wav" synth 6 square 90
sox -n "${fmt[@]}" "$tmp/e3.wav" synth 6 brownnoise
sox -m -v 0.55 "$tmp/e1.wav" -v 0.2 "$tmp/e2.wav" -v 0.15 "$tmp/e3.wav" "$tmp/engine.wav" \
  tremolo 12 40 lowpass 420 lowpass 420
loop=88200   # 4 s in samples
blend=5512   # a quarter second
sox "$tmp/engine.wav" "$tmp/main.wav" trim 22050s "${loop}s"
sox "$tmp/engine.wav" "$tmp/tail.wav" trim "$((22050 + loop))s" "${blend}s" fade t 0 "${blend}s" "${blend}s"
sox "$tmp/main.wav" "$tmp/head.wav" trim 0 "${blend}s" fade t "${blend}s"
sox "$tmp/main.wav" "$tmp/body.wav" trim "${blend}s"
sox -m -v 1 "$tmp/head.wav" -v 1 "$tmp/tail.wav" "$tmp/joined.wav"
sox "$tmp/joined.wav" "$tmp/body.wav" "$out/engine_idle.wav" norm -4

# Air horns: two detuned sawtooth chords, a little overdriven, each with a short swell and release.
horn() { # name length lowTone highTone
  sox -n "${fmt[@]}" "$tmp/h1.wav" synth "$2" sawtooth "$3"
  sox -n "${fmt[@]}" "$tmp/h2.wav" synth "$2" sawtooth "$4"
  sox -m "$tmp/h1.wav" "$tmp/h2.wav" "$out/$1.wav" overdrive 6 gain -6 lowpass 2800 fade t 0.04 "$2" 0.18 norm -3
}
horn horn 1.2 185 233
horn horn2 0.8 311 370

# Blast: a thump and a roar of filtered noise that dies away, with a little room around it.
sox -n "${fmt[@]}" "$tmp/b1.wav" synth 2.2 brownnoise lowpass 900 fade q 0.005 2.2 2.1
sox -n "${fmt[@]}" "$tmp/b2.wav" synth 0.6 sine 80:35 fade q 0.005 0.6 0.55 pad 0 1.6
sox -m -v 0.5 "$tmp/b1.wav" -v 0.45 "$tmp/b2.wav" "$out/blast.wav" overdrive 10 gain -6 reverb 30 norm -2

# Gate: three short beeps.
sox -n "${fmt[@]}" "$tmp/beep.wav" synth 0.15 sine 1000 fade 0.01 0.15 0.02 pad 0 0.15
sox "$tmp/beep.wav" "$tmp/beep.wav" "$tmp/beep.wav" "$out/gate_beep.wav" norm -6

# ---- music ------------------------------------------------------------------------------------------------
# A bar is 2 s: four beats of 0.5 s, eight half-beats of 0.25 s. Notes are semitones from A4 (sox's %n).
# Each bar is a soft pad chord, a plucked arpeggio an octave up, a bass on the beats and a light beat; bars
# are joined end to end so that the loop point falls on a bar line.

declare -A chords=(
  [C]="-9 -5 -2 3"      # C4 E4 G4 C5
  [Am]="-12 -9 -5 0"    # A3 C4 E4 A4
  [F]="-16 -12 -9 -4"   # F3 A3 C4 F4
  [G]="-14 -10 -7 -2"   # G3 B3 D4 G4
  [Em]="-17 -14 -10 -5" # E3 G3 B3 E4
)

bar() { # out drums(1: kick and hats, 2: with a snare) root third fifth top
  local o=$1 drums=$2 r=$3 t=$4 f=$5 top=$6
  sox -n "${fmt[@]}" "$tmp/p1.wav" synth 2 triangle "%$r" fade 0.1 2 0.3
  sox -n "${fmt[@]}" "$tmp/p2.wav" synth 2 triangle "%$t" fade 0.1 2 0.3
  sox -n "${fmt[@]}" "$tmp/p3.wav" synth 2 triangle "%$f" fade 0.1 2 0.3
  sox -m "$tmp/p1.wav" "$tmp/p2.wav" "$tmp/p3.wav" "$tmp/pad.wav" gain -1 lowpass 1500
  local notes=("$r" "$t" "$f" "$top" "$f" "$t" "$r" "$t") i=0 parts=()
  for n in "${notes[@]}"; do
    sox -n "${fmt[@]}" "$tmp/a$i.wav" synth 0.25 pluck "%$((n + 12))" fade 0 0.25 0.2
    parts+=("$tmp/a$i.wav"); i=$((i + 1))
  done
  sox "${parts[@]}" "$tmp/arp.wav" lowpass 4500
  sox -n "${fmt[@]}" "$tmp/b.wav" synth 0.5 pluck "%$((r - 12))" fade 0 0.5 0.3
  sox "$tmp/b.wav" "$tmp/b.wav" "$tmp/b.wav" "$tmp/b.wav" "$tmp/bass.wav" lowpass 700
  sox -n "${fmt[@]}" "$tmp/kick.wav" synth 0.5 sine 120:45 fade q 0.002 0.5 0.42
  sox -n "${fmt[@]}" "$tmp/hat.wav" synth 0.25 whitenoise gain -6 highpass 6000 fade q 0.001 0.25 0.22 pad 0.25 0
  sox "$tmp/hat.wav" "$tmp/hat.wav" "$tmp/hat.wav" "$tmp/hat.wav" "$tmp/hats.wav" trim 0 2
  if [ "$drums" -gt 1 ]; then
    sox -n "${fmt[@]}" "$tmp/back.wav" synth 0.5 whitenoise bandpass 1800 900 fade q 0.002 0.5 0.4
  else
    sox -n "${fmt[@]}" "$tmp/back.wav" trim 0 0.5
  fi
  sox "$tmp/kick.wav" "$tmp/back.wav" "$tmp/kick.wav" "$tmp/back.wav" "$tmp/beat.wav"
  # Volumes add up to 1, so the mix never clips; the song is normalised as a whole.
  sox -m -v 0.17 "$tmp/pad.wav" -v 0.26 "$tmp/arp.wav" -v 0.28 "$tmp/bass.wav" -v 0.24 "$tmp/beat.wav" -v 0.05 "$tmp/hats.wav" "$o"
}

song() { # out drums chord-name...
  local o=$1 drums=$2; shift 2
  local parts=()
  for name in "$@"; do
    local made="$tmp/bar-$drums-$name.wav"
    # shellcheck disable=SC2086
    [ -f "$made" ] || bar "$made" "$drums" ${chords[$name]}
    parts+=("$made")
  done
  sox "${parts[@]}" "$o" lowpass 7000 norm -3
}

# Menu: C Am F G three times, then a turn through E minor (32 s), with a gentle beat.
song "$out/menu_music.wav" 1 C Am F G C Am F G C Am F G Em Am F G
# Game: Am F C G, four times round (32 s), with a backbeat for the road.
song "$out/game_music.wav" 2 Am F C G Am F C G Am F C G Am F G G

# ---- voices ------------------------------------------------------------------------------------------------
# Each line: file name, espeak-ng voice, words per minute, and the words (which are also its caption).

voice() { # name voice speed text
  espeak-ng -v "$2" -s "$3" -w "$tmp/v.wav" "$4"
  # Compressed a little so that quiet words carry over the engine and the music.
  sox "$tmp/v.wav" "${fmt[@]}" "$out/$1.wav" gain -3 highpass 120 compand 0.02,0.3 6:-70,-60,-20 -8 -90 0.1 norm -3 pad 0.1 0.2
  printf '%s\n' "$4" > "$out/$1.txt"
}

companion="en-us+m3"
worker="en-gb+m1"
radio="en-us+f3"

voice companion_greeting "$companion" 150 "Hello, friend! I will ride with you today. Let's get this cargo delivered."
voice gate_ahead         "$companion" 150 "Drive carefully, the gate is ahead."
voice park_bay           "$companion" 150 "Park in the marked bay."
voice checkpoint         "$radio"     160 "Checkpoint reached."
voice snow_ahead         "$companion" 150 "Watch out, snow ahead."
voice crane_lowering     "$worker"    145 "Hold still, the crane is lowering the load."
voice crane_lifting      "$worker"    145 "Lifting the load now. Stand clear!"
voice loading_done       "$worker"    145 "Loading complete. You can drive on."
voice unloading          "$worker"    145 "Unloading the cargo. Please wait a moment."
voice fuel_stop          "$companion" 150 "We are low on fuel. Pull in at the station."
voice cutscene_workers   "$worker"    145 "The workers are waiting for their supplies. We unload here."
voice cutscene_bridge    "$companion" 150 "The bridge is closed. We have to take the mountain road."
voice cutscene_storm     "$radio"     155 "A storm is coming. Keep your speed down and stay on the road."
voice cutscene_jet       "$companion" 160 "Look up! A jet is flying over the road."
voice cutscene_final     "$companion" 145 "Well done, driver. This is the last delivery of the season."

du -sh "$out"
