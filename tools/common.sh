# What play, test, server and dev share. Sourced, not run.
# Everything here reports on standard error, so a command's own output can be piped.
set -euo pipefail

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian packages, by what they are for.
# The last gives the chat filter the plain forms of letters.
TEXT_PACKAGES=(libfontconfig1 fonts-noto-core fonts-noto-cjk unicode-data)
WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxfixes3 libxrandr2 libgl1 libgl1-mesa-dri libpulse0)
# The first opens the game's pages in a browser; without the second, a window on Wayland may have no title bar.
DESKTOP_PACKAGES=(xdg-utils libdecor-0-plugin-1-cairo)

fail() {
  echo "$*" >&2
  exit 1
}

# need PACKAGE...: installs those that are missing. Systems without apt are left to their owners.
need() {
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep 'ok installed' >/dev/null || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing what this machine lacks: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  {
    apt_update "${as_root[@]}" &&
      "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=600 install -y -qq --no-install-recommends \
        "${missing[@]}"
  } >/dev/null || fail "That failed. As root, run: apt-get install ${missing[*]}"
}

# apt_update [sudo]: reads the package lists. On a machine just set up, another program may be installing at the same moment, and
# holds the lists for a while: this waits for it, up to two minutes, where the installing waits for the packages' own lock.
apt_update() {
  local try
  for try in {1..12}; do
    "$@" apt-get update -qq && return 0
    echo "The package lists are busy; trying again ($try)." >&2
    sleep 10
  done
  return 1
}

# sdk VERB PATH OPTION...: has the SDK work on a project or the solution. Silent unless it fails.
sdk() {
  command -v dotnet >/dev/null || fail "Morvane needs the .NET 10 SDK: https://dotnet.microsoft.com/download"

  local output
  output=$(dotnet "$1" "$ROOT/$2" -c Release -v quiet "${@:3}" 2>&1) || fail "$output"
}

announce_first_build() {
  [[ -d $ROOT/artifacts/package ]] || echo "Building Morvane. The first time takes a minute or two." >&2
}

# build PATH: builds a project or the solution, with its content.
build() {
  announce_first_build
  sdk build "$1"
}

# publish PROJECT-FOLDER: builds a program into artifacts/publish, compiled ahead of time for a quick start where that can be done.
publish() {
  announce_first_build
  (sdk publish "$1" -p:PublishReadyToRun=true 2>/dev/null) || sdk publish "$1"
}

# built PROJECT: prints the place of a project's assembly.
built() {
  echo "$ROOT/artifacts/bin/$1/release/$1.dll"
}

# launch PROJECT-FOLDER ARGUMENT...: builds a program and becomes it.
launch() {
  build "$1"
  exec dotnet "$(built "$(basename "$1")")" "${@:2}"
}
