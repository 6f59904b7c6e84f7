#!/usr/bin/env bash
# Takes the impossible mode's screenshots into docs/screenshots as 960x540 JPEG, with the real desktop build
# under Xvfb: for each of the level indices 10 to 14 a frame of its intro, of its cutscene (index 13 has none)
# and of the driving view by day and by night. The drives are scripted key presses (screenshots/level1N-*.txt),
# at a fixed 60 frames a second. Two runs at a time: software rendering under Xvfb is heavy.
set -euo pipefail
root="$(cd "$(dirname "$0")/../../.." && pwd)"
out="$root/docs/screenshots"
scripts="$root/tools/scenes/gameplay/screenshots"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"
dotnet build "$root/src/Desktop" -v q -nologo > /dev/null

# level index, shot name, frame to keep, input script (or none)
shots=(
  "10 intro 700 -" "10 cutscene 3100 level10-cutscene.txt" "10 day 600 level10-day.txt" "10 night 600 level10-night.txt"
  "11 intro 1560 -" "11 cutscene 3250 level11-cutscene.txt" "11 day 600 level11-day.txt" "11 night 600 level11-night.txt"
  "12 intro 1000 -" "12 cutscene 2270 level12-cutscene.txt" "12 day 600 level12-day.txt" "12 night 600 level12-night.txt"
  "13 intro 300 -" "13 day 700 level13-day.txt" "13 night 700 level13-night.txt"
  "14 intro 240 -" "14 cutscene 2650 level14-cutscene.txt" "14 day 600 level14-day.txt" "14 night 600 level14-night.txt"
)
take() {
  local display=$1 level=$2 name=$3 frames=$4 script=$5
  local data; data="$(mktemp -d)"
  local input=()
  [ "$script" != "-" ] && input=(--input "$scripts/$script")
  # A display number of its own: two runs started at once with -a can pick the same one.
  xvfb-run -n "$display" -s "-screen 0 1280x720x24" dotnet run --no-build --project "$root/src/Desktop" -- \
    --level "$level" --data-dir "$data" --screenshot "$tmp/level$level-$name.png" --frames "$frames" "${input[@]}" \
    --dump-state "$tmp/level$level-$name.json" > "$data/run.log" 2>&1 || { echo "level $level $name failed:"; cat "$data/run.log"; }
  convert "$tmp/level$level-$name.png" -resize 960x540 -quality 75 "$out/level$level-$name.jpg"
  rm -rf "$data"
}
display=170
for shot in "${shots[@]}"; do
  take $((display++)) $shot &
  while [ "$(jobs -rp | wc -l)" -ge 2 ]; do sleep 1; done
done
wait
ls -l "$out"/level1[0-4]-*.jpg
