# Drives the real game in a window under Xvfb; sourced by the scripts that play it.
# Points are pixels of a 540 x 960 window, from its top left, which sits at the top left of the screen.

work=$(mktemp -d)
data=$work/data
game_pid=
refused_pid=
# Whatever else the game needs beside the display, started with it, and stopped before the folder goes.
start_helpers() { :; }
stop_helpers() { :; }
trap 'kill $game_pid $refused_pid ${xvfb_pid:-} 2>/dev/null || true; stop_helpers; wait; rm -rf "$work"' EXIT

# What starts the game, how it is asked to quit, and the screen's height; the Windows play changes them.
game=(dotnet artifacts/bin/Grovan.Desktop/debug/Grovan.dll)
quit_game() { kill -"${1:-TERM}" "$game_pid"; }
screen_height=960

NIGHT=0f1420 TEAL=35d0ba GOLD=ffc23d RED=ff5d5d

fail() {
  echo "FAILED: $*" >&2
  tail -n 20 "$data/game.log" "$work/output" >&2
  exit 1
}

# Whether a command succeeds within so many seconds.
within() {
  local deadline=$((SECONDS + $1))
  shift
  until "$@"; do
    ((SECONDS <= deadline)) || return 1
    sleep 0.05
  done
}

await() { within 60 "$@" || fail "waited in vain for: $*"; }

start_display() {
  Xvfb -displayfd 3 -screen 0 "540x${screen_height}x24" -fbdir "$work" -noreset 3>"$work/display" 2>/dev/null &
  xvfb_pid=$!
  await test -s "$work/display"
  export DISPLAY=":$(<"$work/display")"
  unset WAYLAND_DISPLAY
  start_helpers
}

find_window() { window=$(xdotool search --onlyvisible --name '^Grovan$' 2>/dev/null); }

# A start that cannot go on says why in one line, and again in a message box that waits for the player.
refused() { grep -qs '^Grovan: ' "$1"; }

# The message box bears the game's name, as text that a search by name does not match, and no class.
find_message_box() {
  local candidate
  box=
  for candidate in $(xdotool search --onlyvisible --class '^$' 2>/dev/null); do
    if [[ $(xdotool getwindowname "$candidate" 2>/dev/null) == Grovan ]]; then box=$candidate; fi
  done
  [[ -n $box ]]
}

fill_screen() {
  xdotool windowmove "$window" 0 0 windowsize "$window" 540 960
  ! shows 000000 539 959 && ! shows 000000 0 0
}

started() {
  ! refused "$work/output" || fail "the game did not start"
  find_window
}

start_game() {
  SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$work/sound \
    "${game[@]}" --data-dir "$data" >"$work/output" 2>&1 &
  game_pid=$!
  await started
  await fill_screen
  xdotool mousemove 1 700
}

# Xvfb keeps its screen in a file that ends with the pixels, four bytes each.
colour_at() {
  local screen=$work/Xvfb_screen0 blue green red
  read -r blue green red < <(od -An -tx1 -N3 -j $(($(stat -c%s "$screen") - 4 * (540 * (screen_height - $2) - $1))) "$screen")
  echo "$red$green$blue"
}

shows() { [[ $(colour_at "$2" "$3") == "$1" ]]; }

logged() { grep -qs "\"name\":\"$1\"" "$data/analytics.jsonl"; }

# The pointer moves off afterwards, since a button under it changes colour.
click() { xdotool mousemove "$1" "$2" click 1 mousemove 1 700; }

# Clicks a button once its face shows at that point.
press() {
  await shows "$@"
  click "$2" "$3"
}

# A level stroke from one x to another at the pace of a hand.
stroke() {
  xdotool mousemove "$1" "$3" mousedown 1
  for x in $(seq "$1" 10 "$2"); do xdotool mousemove "$x" "$3" sleep 0.04; done
  xdotool mouseup 1
}
