# Measures the game's frame rate in a real window on the X display it is given (Xvfb) while a machine drives: level 12,
# the busiest of the forty with traffic, played by the autopilot (its keys fed to the game, as a player's would be) at
# 1280 x 720 on the low quality with shadows, in a data folder of its own. The game logs a line of frame figures every
# few seconds (ROADWORKS_FRAME_STATS), with the autopilot's own time and garbage apart, since a player has none. Only
# the lines logged while the level is being driven count: from the autopilot's first plan to its win or loss, less the
# first line, while the city and its traffic settle. They are summed up as medians, since the machines it runs on are
# noisy. The run ends with the level, or after SECONDS.
# Usage (from scripts/playtest.sh): bench_run GAME_DLL SECONDS
#                                   bench_loads GAME_DLL LOADS    level loads, and what is held after 5 and after LOADS

# Puts the local time before each line read, in the game log's own form, so that the autopilot's lines and the log's
# can be set side by side.
bench_stamp() {
  local line
  while IFS= read -r line; do printf '%s %s\n' "$(date '+%Y-%m-%d %H:%M:%S.%3N')" "$line"; done
}

bench_run() {
  local game=$1 seconds=$2
  local work
  work=$(mktemp -d)
  mkdir -p "$work/data"
  printf '{ "graphics": "low" }\n' >"$work/data/settings.json"
  ROADWORKS_FRAME_STATS=2 dotnet "$game" --data-dir "$work/data" --size 1280x720 --scene Level12 --autopilot drive \
    > >(bench_stamp >"$work/autopilot.txt") 2>/dev/null &
  local pid=$! peak=0 kb
  for _ in $(seq 1 $((seconds * 2))); do
    kb=$(awk '/^VmHWM:/ {print $2}' "/proc/$pid/status" 2>/dev/null || echo 0)
    [ "${kb:-0}" -gt "$peak" ] && peak=$kb
    kill -0 "$pid" 2>/dev/null || break
    grep -qE ' autopilot (won|lost)$' "$work/autopilot.txt" 2>/dev/null && break
    sleep 0.5
  done
  kill "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  local log="$work/data/logs/game.log"
  if ! grep -q "frames:" "$log" 2>/dev/null; then
    echo "bench: the game logged no frame figures" >&2
    rm -rf "$work"
    return 1
  fi
  # "2026-12-30 04:34:50.716 autopilot note 130.0 s left: plan 1 ...", then at the end "... autopilot won".
  local began ended outcome
  began=$(grep -m1 ' autopilot note ' "$work/autopilot.txt" | cut -c1-23)
  ended=$(grep -m1 -E ' autopilot (won|lost)$' "$work/autopilot.txt" | cut -c1-23)
  outcome=$(grep -m1 -oE ' autopilot (won|lost)$' "$work/autopilot.txt" | awk '{ print $2 }')
  if [ -z "$began" ]; then
    echo "bench: the autopilot never drove" >&2
    rm -rf "$work"
    return 1
  fi
  # Each line: "2026-12-30 04:34:52.101 INF frames: F fps median over N frames, 1% slowest S ms; game G ms, ...; D draws
  # of T triangles, ...; B bytes of garbage a frame (R drawing), C full collections; ...; developer tools apart: A ms
  # and P bytes of garbage a frame"
  grep "frames:" "$log" | awk -v peak="$peak" -v began="$began" -v ended="$ended" -v outcome="${outcome:-still driving}" '
    { stamp = $1 " " $2 }
    stamp <= began || (ended != "" && stamp > ended) { next }
    skipped < 1 { skipped++; next }
    {
      for (i = 1; i <= NF; i++) {
        if ($(i + 1) == "fps") fps[n] = $i
        if ($i == "slowest") slow[n] = $(i + 1)
        if ($i == "game") game[n] = $(i + 1)
        if ($(i + 1) == "draws") draws[n] = $i
        if ($(i + 1) == "triangles,") tris[n] = $i
        if ($(i + 1) == "bytes" && $(i + 3) == "garbage" && $(i - 1) != "and") garbage[n] = $i
        if ($(i + 1) == "bytes" && $(i + 3) == "garbage" && $(i - 1) == "and") toolGarbage[n] = $i
        if ($i == "apart:") toolTime[n] = $(i + 1)
        if ($(i + 1) == "full" && $(i + 2) == "collections;") full += $i
      }
      if (first == "") first = stamp
      last = stamp
      n++
    }
    function median(a, count,   k, j, t, b) {
      for (k = 0; k < count; k++) b[k] = a[k] + 0
      for (k = 0; k < count; k++) for (j = k + 1; j < count; j++) if (b[j] < b[k]) { t = b[k]; b[k] = b[j]; b[j] = t }
      return count % 2 ? b[int(count / 2)] : (b[count / 2 - 1] + b[count / 2]) / 2
    }
    function seconds(s) { split(substr(s, 12), p, ":"); return p[1] * 3600 + p[2] * 60 + p[3] }
    END {
      if (n == 0) { print "bench: too short a drive to measure"; exit 1 }
      printf "level 12 driven by the autopilot through its traffic, 1280 x 720, low with shadows, %d measures over %.0f s of the drive (%s):\n", n, seconds(last) - seconds(first) + 2, outcome
      printf "  frame rate     median %.1f a second\n", median(fps, n)
      printf "  slowest 1%%     median %.1f ms\n", median(slow, n)
      printf "  game work      median %.2f ms a frame, the autopilot aside\n", median(game, n)
      printf "  draw calls     median %d, of %d triangles\n", median(draws, n), median(tris, n)
      printf "  garbage        median %d bytes a frame, the autopilot aside; %d full collections in all\n", median(garbage, n), full
      printf "  autopilot      median %.2f ms and %d bytes of garbage a frame, which a player does not have\n", median(toolTime, n), median(toolGarbage, n)
      printf "  peak memory    %d MB\n", peak / 1024
    }'
  local status=$?
  bench_launch "$game" "$work"

  rm -rf "$work"
  return $status
}

# Starts the game as a player does, into its first scene, three times, and prints the median time from the start of
# the process to its first frame; the game logs that time itself.
bench_launch() {
  local game=$1 work=$2 times=()
  for run in 1 2 3; do
    mkdir -p "$work/launch$run"
    printf '{ "graphics": "low" }\n' >"$work/launch$run/settings.json"
    dotnet "$game" --data-dir "$work/launch$run" --size 1280x720 >/dev/null 2>&1 &
    local pid=$!
    for _ in $(seq 1 60); do
      grep -q "first frame" "$work/launch$run/logs/game.log" 2>/dev/null && break
      sleep 0.25
    done
    kill "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
    times+=("$(grep -o "first frame [0-9]* ms" "$work/launch$run/logs/game.log" 2>/dev/null | awk '{ print $3 }')")
  done
  printf '%s\n' "${times[@]}" | sort -n | awk 'NF { t[n++] = $1 } END { if (n) printf "  launch         median %d ms to the first frame (%d runs)\n", t[int(n / 2)], n }'
}

# Opens levels one after another in the real window (ROADWORKS_LOAD_CYCLE), as a player does from a level's menu: a
# level's load is the city's, from its start to its first frame, and then the level's on top, with the loading screen's
# own waits between them left out. "frames meanwhile" and "the longest" tell whether the spinner kept turning. The
# levels alternate over five, so that after 5 loads and after LOADS the same level is showing and its figures compare.
bench_loads() {
  local game=$1 loads=$2
  local work
  work=$(mktemp -d)
  mkdir -p "$work/data"
  printf '{ "graphics": "low" }\n' >"$work/data/settings.json"
  ROADWORKS_FRAME_STATS=5 ROADWORKS_LOAD_CYCLE="$loads@40,12,23,31,7" \
    dotnet "$game" --data-dir "$work/data" --size 1280x720 --scene ChooseLevel >/dev/null 2>&1
  local log="$work/data/logs/game.log"
  if ! grep -q "load cycle: done" "$log" 2>/dev/null; then
    echo "bench: the load cycle did not finish" >&2
    tail -n 20 "$log" >&2
    rm -rf "$work"
    return 1
  fi
  # "load: City 812 ms to its first frame, 9 frames meanwhile, the longest 120 ms", then the level's own line, then
  # "load: uncovered, the first frame after the screen 85 ms": the first frame that draws the level, which ends its load.
  grep -E "load: (City|Level[0-9]+|uncovered,) " "$log" | sed 's/.*load: //' | awk '
    { ms = $2; frameCount = $8; long = $13 }
    $1 == "City" { city = ms; cityFrames = frameCount; cityLongest = long; next }
    $1 == "uncovered," { if (n > 0 && !((n - 1) in first)) { first[n - 1] = $(NF - 1) + 0; total[n - 1] += $(NF - 1) } next }
    city != "" { total[n] = city + ms; frames[n] = cityFrames; longest[n] = cityLongest; level[n] = ms; n++; city = "" }
    function median(a, count,   k, j, t, b) {
      for (k = 0; k < count; k++) b[k] = a[k] + 0
      for (k = 0; k < count; k++) for (j = k + 1; j < count; j++) if (b[j] < b[k]) { t = b[k]; b[k] = b[j]; b[j] = t }
      return count % 2 ? b[int(count / 2)] : (b[count / 2 - 1] + b[count / 2]) / 2
    }
    END {
      if (n == 0) { print "bench: no level load was timed"; exit 1 }
      printf "level loads, %d of them:\n", n
      printf "  load           median %d ms, the loader'"'"'s waits aside, to the first frame seen\n", median(total, n)
      printf "  spinner        median %d frames during the city'"'"'s build, the longest frame median %d ms\n", median(frames, n), median(longest, n)
      printf "  level frame    median %d ms from asking for the level to its first frame, built on the city\n", median(level, n)
      printf "  first sight    median %d ms, the first frame after the loading screen\n", median(first, n)
    }'
  local status=$?
  # "load cycle: after 5 loads 250109 KB managed, 3517 objects, GL 137 textures, 4130 buffers, 4 programs"
  grep "load cycle: after" "$log" | sed 's/.*load cycle: //' | awk -v last="$loads" '
    { at = $2
      if (at != 5 && at != last) next
      for (i = 1; i < NF; i++) {
        if ($(i + 1) == "KB") kb[at] = $i
        if ($(i + 1) == "objects,") objects[at] = $i
        if ($(i + 1) == "textures,") textures[at] = $i
        if ($(i + 1) == "buffers,") buffers[at] = $i
        if ($(i + 1) == "programs") programs[at] = $i
      } }
    function row(name, a, b) { printf "  %-14s %d after 5, %d after %d (%+.1f%%)\n", name, a, b, last, a ? (b - a) * 100.0 / a : 0 }
    END {
      if (!(5 in kb) || !(last in kb)) exit
      printf "held after loads:\n"
      row("managed KB", kb[5], kb[last]); row("scene objects", objects[5], objects[last])
      row("GL textures", textures[5], textures[last]); row("GL buffers", buffers[5], buffers[last])
      row("GL programs", programs[5], programs[last])
    }'
  rm -rf "$work"
  return $status
}
