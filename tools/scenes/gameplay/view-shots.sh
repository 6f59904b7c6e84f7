#!/usr/bin/env bash
# Takes the driving-view screenshots in docs/screenshots (views-<view>-<day|night>.jpg) with the real desktop build
# under Xvfb: level index 1, the truck driven out of the depot towards its first turn, in each of the three views of
# the camera key (behind, high, cab), by day and by night. Each is kept as a 960x540 JPEG at quality 75.
set -euo pipefail
root="$(cd "$(dirname "$0")/../../.." && pwd)"
out="$root/docs/screenshots"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/Desktop" -v q -nologo > /dev/null
for time in day night; do
  for view in chase high cab; do
    presses=$([ $view = chase ] && echo 0 || ([ $view = high ] && echo 1 || echo 2))
    script="$work/$view-$time.txt"
    {
      echo "wait 20"; echo "key Enter"; echo "wait 20"
      [ $time = night ] && { echo "key N"; echo "wait 5"; }
      for _ in $(seq 1 "$presses"); do echo "key C"; echo "wait 3"; done
      echo "key-down W"; echo "wait 330"
    } > "$script"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project "$root/src/Desktop" --no-build -- --level 1 \
      --data-dir "$(mktemp -d)" --input "$script" --frames 400 --screenshot "$work/$view-$time.png" > /dev/null 2>&1
    convert "$work/$view-$time.png" -resize 960x540 -quality 75 "$out/views-$view-$time.jpg"
    echo "views-$view-$time.jpg"
  done
done
