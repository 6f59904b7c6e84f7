#!/usr/bin/env bash
# Takes the menu screenshots in docs/screenshots/ from the real game under Xvfb: the splash, the main menu, the
# modes, a level list with a few levels finished, the settings, and the main menu and a level list on a tall and a
# wide window. Needs xvfb-run and Mesa (software GL). Run it from anywhere: tools/scenes/menus/screenshots.sh
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../../.." && pwd)"
out="$root/docs/screenshots"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

dotnet build "$root/src/Desktop" -v q -nologo >/dev/null
game="$root/src/Desktop/bin/Debug/net10.0/Cargoway.dll"

# No sound card here: ALSA gets a null device, and GL is drawn in software.
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$work/alsa.conf"
export ALSA_CONFIG_PATH="$work/alsa.conf" LIBGL_ALWAYS_SOFTWARE=1

# The opening shows the main panel at 13 s, frame 780 at 60 frames a second.
printf 'wait 800\nclick Canvas/MainPanel/Play\nwait 30\n' > "$work/modes.txt"
printf 'wait 800\nclick Canvas/MainPanel/Play\nwait 20\nclick Canvas/ModePanel/Card/DrivingMode\nwait 30\n' > "$work/driving.txt"
printf 'wait 800\nclick Canvas/MainPanel/Settings\nwait 30\n' > "$work/settings.txt"

shot() { # name width height frames [game options...]
  local name=$1 width=$2 height=$3 frames=$4
  shift 4
  local data="$work/data-$name"
  mkdir -p "$data"
  # A player three levels in: 1,500 coins, levels 1 to 3 finished.
  printf '{ "TotalCash": 1500, "levels0": 1, "levels1": 1, "levels2": 1 }\n' > "$data/prefs.json"
  printf 'window_width: %s\nwindow_height: %s\n' "$width" "$height" > "$data/settings.yaml"
  xvfb-run -a -s "-screen 0 ${width}x${height}x24" dotnet "$game" --data-dir "$data" \
    --screenshot "$out/menu-$name.png" --frames "$frames" "$@" >/dev/null 2>&1
  echo "docs/screenshots/menu-$name.png"
}

shot splash 1280 720 60
shot main 1280 720 900 --scene "Main menu"
shot modes 1280 720 840 --scene "Main menu" --input "$work/modes.txt"
shot levels 1280 720 860 --scene "Main menu" --input "$work/driving.txt"
shot settings 1280 720 840 --scene "Main menu" --input "$work/settings.txt"
shot tall-main 720 1280 900 --scene "Main menu"
shot wide-levels 1920 720 860 --scene "Main menu" --input "$work/driving.txt"
