# Measures the game's frame rate in a real window on the X display it is given (Xvfb): level 12, the busiest of the
# forty with traffic (the most draws and triangles at its start, on a street that looks into downtown), at 1280 x 720
# on the low quality with shadows, in a data folder of its own. The game logs a line of frame figures every few seconds
# (ROADWORKS_FRAME_STATS); the first lines, while the city and its traffic settle, are left out, and the rest are
# summed up as medians, since the machines it runs on are noisy.
# Usage (from scripts/playtest.sh): bench_run GAME_DLL SECONDS

bench_run() {
  local game=$1 seconds=$2
  local work
  work=$(mktemp -d)
  mkdir -p "$work/data"
  printf '{ "graphics": "low" }\n' >"$work/data/settings.json"
  ROADWORKS_FRAME_STATS=2 dotnet "$game" --data-dir "$work/data" --size 1280x720 --scene Level12 >/dev/null 2>&1 &
  local pid=$! peak=0 kb
  for _ in $(seq 1 $((seconds * 2))); do
    kb=$(awk '/^VmHWM:/ {print $2}' "/proc/$pid/status" 2>/dev/null || echo 0)
    [ "${kb:-0}" -gt "$peak" ] && peak=$kb
    kill -0 "$pid" 2>/dev/null || break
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
  # Each line: "frames: F fps median over N frames, 1% slowest S ms; game G ms, ...; D draws of T triangles, ..."
  grep "frames:" "$log" | tail -n +4 | awk -v peak="$peak" '
    {
      for (i = 1; i <= NF; i++) {
        if ($(i + 1) == "fps") fps[n] = $i
        if ($i == "slowest") slow[n] = $(i + 1)
        if ($i == "game") game[n] = $(i + 1)
        if ($(i + 1) == "draws") draws[n] = $i
        if ($(i + 1) == "triangles,") tris[n] = $i
      }
      n++
    }
    function median(a, count,   k, j, t, b) {
      for (k = 0; k < count; k++) b[k] = a[k] + 0
      for (k = 0; k < count; k++) for (j = k + 1; j < count; j++) if (b[j] < b[k]) { t = b[k]; b[k] = b[j]; b[j] = t }
      return count % 2 ? b[int(count / 2)] : (b[count / 2 - 1] + b[count / 2]) / 2
    }
    END {
      if (n == 0) { print "bench: too short a run to measure"; exit 1 }
      printf "downtown street view, 1280 x 720, low with shadows, %d measures:\n", n
      printf "  frame rate     median %.1f a second\n", median(fps, n)
      printf "  slowest 1%%     median %.1f ms\n", median(slow, n)
      printf "  game work      median %.2f ms a frame\n", median(game, n)
      printf "  draw calls     median %d, of %d triangles\n", median(draws, n), median(tris, n)
      printf "  peak memory    %d MB\n", peak / 1024
    }'
  local status=$?
  rm -rf "$work"
  return $status
}
