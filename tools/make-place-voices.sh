#!/usr/bin/env bash
# Makes the voice lines of the outlying places (the port, the quarry, the builders' merchant, the dairy and the
# highway) into content/audio/, each with its caption beside it, the same way as tools/make-sounds.sh makes the
# town's: espeak-ng speaks, sox shapes; mono, 22050 Hz, 16-bit. Only these files are written.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../content/audio"
fmt=(-r 22050 -c 1 -b 16)
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

voice() { # name voice speed text
  espeak-ng -v "$2" -s "$3" -w "$tmp/v.wav" "$4"
  sox -R "$tmp/v.wav" "${fmt[@]}" "$out/$1.wav" gain -3 highpass 120 compand 0.02,0.3 6:-70,-60,-20 -8 -90 0.1 norm -3 pad 0.1 0.2
  printf '%s\n' "$4" > "$out/$1.txt"
}

companion="en-us+m3"
worker="en-gb+m1"
radio="en-us+f3"

voice container_down   "$worker"    150 "Container coming down. Keep your foot on the brake."
voice gravel_loading   "$worker"    150 "Loading gravel now. Wait for the chute to stop."
voice weighbridge_ok   "$radio"     160 "Weight is good. You are free to go."
voice papers_signed    "$worker"    155 "Papers signed. Take the sand to the bunker."
voice crates_coming    "$worker"    150 "Crates are coming. Stay where you are."
voice last_run         "$companion" 150 "Last run of the day. Keep it steady on the highway."
for f in container_down gravel_loading weighbridge_ok papers_signed crates_coming last_run; do
  printf '%s %s s\n' "$f" "$(soxi -D "$out/$f.wav")"
done
