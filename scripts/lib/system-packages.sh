# Installs the system packages that a fresh Debian machine lacks, saying which; elsewhere it names them and stops.
# Usage: require_packages run|test

RUN_PACKAGES="libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxkbcommon0 libfontconfig1 fonts-dejavu-core fonts-lato"
TEST_PACKAGES="$RUN_PACKAGES xvfb xauth xdotool x11-apps imagemagick ffmpeg"

require_packages() {
  local wanted
  if [ "$1" = test ]; then wanted=$TEST_PACKAGES; else wanted=$RUN_PACKAGES; fi
  if ! command -v dpkg-query >/dev/null 2>&1; then
    case "$(uname -s)" in
      Linux) echo "roadworks: this is not Debian; make sure these (or your system's equivalents) are installed: $wanted" >&2 ;;
    esac
    return 0
  fi
  local missing=""
  for p in $wanted; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing="$missing $p"
  done
  [ -z "$missing" ] && return 0
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "roadworks: installing system packages:$missing" >&2
    apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $missing >/dev/null 2>&1 || {
      echo "roadworks: could not install:$missing" >&2
      return 1
    }
  else
    echo "roadworks: please install these system packages first:$missing" >&2
    echo "  sudo apt-get install$missing" >&2
    return 1
  fi
}

require_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "roadworks: the .NET 10 SDK is needed (dotnet on PATH)" >&2
    return 1
  fi
}
