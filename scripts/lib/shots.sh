# Takes a picture of every screen a player meets, and of each district of the city, in the game's own window on the X display it is given (Xvfb). The
# menus are worked with real clicks and keys through xdotool. Where a shot needs the machine in a bay or pushing, the
# game runs with --autopilot drive, which decides and feeds its keys inside the game process: relaying every key
# through the window system would only add the display's lag to the drive, and these pictures are of the screens, not
# of the input path (the window test checks that path). Either way the game prints what it shows ("autopilot scene
# ChooseLevel", "autopilot note ... stopped in the bay", "autopilot won"), and each shot waits for its line.
# Usage (from scripts/playtest.sh): shots_take DIR GAME_DLL PLAYTEST_DLL

shots_take() {
  local dir=$1 game=$2 playtest=$3
  local work missing=""
  work=$(mktemp -d)
  local out="$work/lines" pid=""

  where() { dotnet "$playtest" where "$@"; }
  shot() { import -window root "$dir/$1.png" && echo "shots: $1.png"; }
  click() { [ -n "$1" ] && xdotool mousemove $1 click 1; }
  # Waits for a line of the game's that matches, for at most a few minutes; false when the game never said it.
  wait_line() {
    local tries=0
    until grep -qE "$1" "$out" 2>/dev/null; do
      tries=$((tries + 1))
      if [ $tries -gt 1500 ] || ! kill -0 "$pid" 2>/dev/null; then
        echo "shots: the game never said '$1'" >&2
        return 1
      fi
      sleep 0.2
    done
  }
  start() {
    rm -rf "$work/data"
    : >"$out"
    dotnet "$game" --data-dir "$work/data" --size 1280x720 "$@" >"$out" 2>"$work/errors" &
    pid=$!
  }
  stop() {
    [ -n "$pid" ] && kill "$pid" 2>/dev/null && wait "$pid" 2>/dev/null
    pid=""
  }
  miss() { missing="$missing $1"; }

  local settings help back startButton level1 pause carryOn
  settings=$(where StartSurface SettingsButton)
  help=$(where StartSurface HelpButton)
  back=$(where Help BackButton)
  startButton=$(where StartSurface StartButton)
  level1=$(where ChooseLevel Level1)
  pause=$(where Level1 PauseButton || true)
  carryOn=$(where Level1 'PauseButton>ContinueButton' || true)

  # From the splash through the menus into level 1, which the autopilot drives into its bay.
  start --autopilot drive
  if wait_line "scene Splash"; then sleep 1; shot 01-splash; else miss splash; fi
  if wait_line "scene StartSurface"; then
    sleep 2.5
    shot 02-start
    click "$settings"; sleep 1.5; shot 03-settings; click "$settings"; sleep 1.5
    click "$help"
    if wait_line "scene Help"; then sleep 2; shot 04-help; click "$back"; else miss help; fi
    wait_line "scene StartSurface" && sleep 2.5
    click "$startButton"
  fi
  if wait_line "scene ChooseLevel"; then
    sleep 2
    shot 05-level-choice
    xdotool key Right; sleep 1.5; shot 06-level-choice-page-2; xdotool key Left; sleep 1.5
    click "$level1"; sleep 0.3; shot 07-loading
  else miss level-choice; fi
  if wait_line "scene City"; then sleep 3; shot 08-level-1-driving; else miss driving; fi
  if wait_line "stopped in the bay"; then sleep 0.8; shot 09-parking-circle; else miss parking; fi
  stop

  # The push on level 2, blade down and stones on the move, and the win it brings.
  start --scene Level2 --autopilot drive
  if wait_line "the push began"; then sleep 2.5; shot 10-push; else miss push; fi
  if wait_line "autopilot won"; then sleep 4; shot 11-win; else miss win; fi
  stop

  # Level 1 again with nobody pressing the keys the autopilot reports: the pause menu, then the time runs out.
  start --scene Level1 --autopilot relay
  if wait_line "scene Level1" && [ -n "$pause" ]; then
    sleep 3
    click "$pause"; sleep 1.5; shot 12-pause; click "$carryOn"
    if wait_line "autopilot lost"; then sleep 3; shot 13-game-over; else miss game-over; fi
  else miss pause; miss game-over; fi
  stop

  # The city on its own, from each of its camera's views in turn: the street, then every district, then from above.
  start --scene City
  sleep 12
  if kill -0 "$pid" 2>/dev/null; then
    local n
    for n in 1 2 3 4 5 6 7 8 9; do
      shot "2$n-city-view-$n"
      xdotool key Tab
      sleep 2.5
    done
  else miss city; fi
  stop

  rm -rf "$work"
  if [ -n "$missing" ]; then
    echo "shots: not taken:$missing" >&2
    return 1
  fi
}
