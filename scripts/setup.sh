# Sourced by play.sh and test.sh: finds what this machine lacks, and installs it or says how to.
# shellcheck shell=bash

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# shellcheck disable=SC2034
GAME_PACKAGES=(
  libgl1 libegl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  fontconfig fonts-vollkorn fonts-lato fonts-dejavu-core fonts-noto-color-emoji
)
# shellcheck disable=SC2034
TEST_PACKAGES=(xvfb xauth xdotool)

need_dotnet() {
  dotnet --version >/dev/null 2>&1 && return
  echo "Thranvale needs the .NET 10 SDK, with 'dotnet' on the PATH." >&2
  exit 1
}

# Installs those of the named Debian packages that are missing; fails, saying what to run, when it may not.
# Other systems bring their own OpenGL and fonts.
need_packages() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

  local missing=() as_root=(env DEBIAN_FRONTEND=noninteractive) package
  for package in "$@"; do
    [[ "$(dpkg-query -W -f '${Status}' "$package" 2>/dev/null)" == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo -n "${as_root[@]}")
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}" >&2
    # One unreachable source fails the update, though the others may hold all that is needed.
    "${as_root[@]}" apt-get update -qq >/dev/null || true
    "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null && return
  fi
  echo "Some packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
  return 1
}
