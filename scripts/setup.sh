# Sourced by play.sh, test.sh and dev.sh.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

drawing_packages=(libfontconfig1 fonts-noto-cjk)
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3)

# What the game runs with. The collector reads the budget of its youngest generation from the environment alone, not
# from the program's settings; a small one keeps what loading a screen and making music throw away from piling up.
game_environment=(DOTNET_GCgen0size=0x400000)

command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed, and dotnet is not on the PATH." >&2; exit 1; }

# On Debian and Ubuntu, installs those of the named packages that are missing.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local package missing=() elevate=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing what is missing: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || elevate=(sudo)
  { "${elevate[@]}" apt-get update -qq &&
    "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >&2 ||
    echo "That failed. If what follows fails too, install those packages yourself." >&2
}

# Builds a project in Release, quietly unless that fails, and prints the path of its program.
build() {
  local output
  output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; return 1; }
  echo "$root/$1/bin/Release/net10.0/$(basename "$1").dll"
}
