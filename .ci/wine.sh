# Plays the Windows build that .ci/publish made, under Wine; sourced by .ci/play after window.sh.

# A prefix of its own, and quiet.
export WINEPREFIX=$work/wine WINEARCH=win64 WINEDEBUG=-all
game=(wine artifacts/publish/Grovan.Desktop/release_win-x64/Grovan.exe)
[[ -f ${game[1]} ]] || fail "there is no Windows build: run .ci/publish first"

# Under Wine a window exactly as tall as the screen gets a client area 15 points short.
screen_height=1000

# Wine ends a Windows program on SIGTERM without a word to it, so the game quits the way a player's does: its window closes.
quit_game() { xdotool key alt+F4; }

# The first start would make the prefix, which can take longer than a window is awaited. Making it, Wine would offer to
# download Mono and Gecko, which the game needs neither of.
start_helpers() { WINEDLLOVERRIDES='mscoree,mshtml=' wineboot --init >/dev/null 2>&1; }
stop_helpers() { wineserver -k 2>/dev/null || true; }
