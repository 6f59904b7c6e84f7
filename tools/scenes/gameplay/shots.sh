#!/usr/bin/env bash
# Takes the level screenshots in docs/screenshots with the real desktop build under Xvfb: for each level index,
# a frame of its intro (the start view for index 1, which has none) and the driving view by day and by night.
# The drives are scripted key presses (screenshots/*.txt); the build runs at a fixed 60 frames a second.
# Each shot is taken as a PNG in a temporary folder and kept as a 960x540 JPEG (quality 75), so the pictures stay
# small. Give shot names to take only those: tools/scenes/gameplay/shots.sh night (all five night shots).
set -euo pipefail
root="$(cd "$(dirname "$0")/../../.." && pwd)"
out="$root/docs/screenshots"
scripts="$root/tools/scenes/gameplay/screenshots"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
only=("$@")
mkdir -p "$out"
dotnet build "$root/src/Desktop" -v q -nologo > /dev/null

# level index, shot name, frame to keep, input script (or none)
shots=(
  "0 intro 480 -" "0 day 3010 level0-day.txt" "0 night 3010 level0-night.txt"
  "1 intro 60 -" "1 day 650 level1-day.txt" "1 night 660 level1-night.txt"
  "2 intro 560 -" "2 day 930 level2-day.txt" "2 night 930 level2-night.txt"
  "3 intro 420 -" "3 day 1040 level3-day.txt" "3 night 1040 level3-night.txt"
  "4 intro 600 -" "4 day 1740 level4-day.txt" "4 night 1740 level4-night.txt"
  # Levels 6 to 10: their keyboard drives (tools/KeyDriver), by night with the night button pressed as the engine
  # starts. The highway's "day" is its own dusk.
  "5 intro 300 -" "5 day 1180 level5-drive.txt" "5 night 1180 level5-drive.txt+night"
  "6 intro 560 -" "6 day 1500 level6-drive.txt" "6 night 1500 level6-drive.txt+night"
  "7 intro 420 -" "7 day 1500 level7-drive.txt" "7 night 1500 level7-drive.txt+night"
  "8 intro 400 -" "8 day 1400 level8-drive.txt" "8 night 1400 level8-drive.txt+night"
  "9 intro 330 -" "9 day 1500 level9-drive.txt" "9 night 1500 level9-drive.txt+night"
)
take() {
  local level=$1 name=$2 frames=$3 script=$4
  local data; data="$(mktemp -d)"
  local input=()
  if [[ "$script" == *+night ]]; then
    # The drive with a click on the night button in the frame after the engine-start key.
    sed '/^key-up Enter$/a click Canvas/HUD/sky2' "$scripts/${script%+night}" > "$work/level$level-night.txt"
    input=(--input "$work/level$level-night.txt")
  elif [ "$script" != "-" ]; then
    input=(--input "$scripts/$script")
  fi
  local png="$work/level$level-$name.png"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project "$root/src/Desktop" -- \
    --level "$level" --data-dir "$data" --screenshot "$png" --frames "$frames" "${input[@]}" \
    > "$data/run.log" 2>&1 || { echo "level $level $name failed:"; cat "$data/run.log"; }
  [ -f "$png" ] && convert "$png" -resize 960x540 -quality 75 "$out/level$level-$name.jpg"
  rm -rf "$data"
}
wanted() { [ ${#only[@]} -eq 0 ] && return 0; local n; for n in "${only[@]}"; do [ "$n" = "$1" ] && return 0; done; return 1; }
for shot in "${shots[@]}"; do
  set -- $shot
  wanted "$2" || continue
  take $shot &
  # Two at a time: software rendering under Xvfb is heavy, and the machine is shared.
  while [ "$(jobs -rp | wc -l)" -ge 2 ]; do sleep 1; done
done
wait
ls -1 "$out"/level*.jpg
