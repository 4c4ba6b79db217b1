# Sourced by the steps that run the game in a real window. It gives them a display of their own, a data folder of
# their own and a scratch folder, and ends whatever they started when they exit.
set -Eeuo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

scratch=$(mktemp -d)
started=()

clean_up() {
  local job
  for job in "${started[@]}"; do kill -- "-$job" 2>/dev/null || true; done
  wait
  rm -rf "$scratch"
}
trap clean_up EXIT

fail() {
  echo "FAILED: $*" >&2
  tail -n 20 "$scratch"/*.log >&2
  exit 1
}

trap 'fail "line $LINENO: $BASH_COMMAND"' ERR

# need PACKAGE...: installs those of the Debian packages that are missing.
need() {
  local package missing=()
  for package; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# start NAME COMMAND...: runs it in the background with its output in $scratch/NAME.log, and leaves its id in $!.
start() {
  : >"$scratch/$1.log"
  setsid "${@:2}" >>"$scratch/$1.log" 2>&1 &
  started+=($!)
}

# await WHAT COMMAND...: tries the command until it succeeds, for two minutes at most.
await() {
  local deadline=$((SECONDS + 120))
  until "${@:2}" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "waited in vain for $1"
    sleep 0.1
  done
}

has_ended() { ! kill -0 "$1"; }

game_window() { xdotool search --onlyvisible --name '^Kestrune$'; }

need xvfb xdotool libx11-6 libx11-xcb1 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 \
  libgl1 libgl1-mesa-dri

# The server picks a free display, and names it once it is ready.
start display Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp -noreset 3>"$scratch/display"
display_server=$!
await "the display" test -s "$scratch/display"
DISPLAY=:$(<"$scratch/display")
export DISPLAY
unset WAYLAND_DISPLAY

data=$scratch/data/Kestrune

# play PROGRAM: starts the game on that data folder. Only the game sees it: dotnet keeps caches under the same name.
play() { start game env XDG_DATA_HOME="$scratch/data" "$1"; }
