# Shared by ./play, ./test and ./dev.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-noto-cjk)
test_packages=(xvfb xauth xdotool openssl)

fail() {
  echo "$*" >&2
  exit 1
}

# Installs the Debian packages that are missing, or says which they are. Other systems bring their own.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() elevate=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || elevate=(sudo)
  echo "Installing ${missing[*]}"
  { "${elevate[@]}" apt-get update -qq &&
    "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null ||
    fail "These packages are missing and could not be installed: ${missing[*]}"
}

# Builds the solution unless no source is newer than the last build. Prints only what goes wrong. A second command
# started meanwhile, such as the other of two ./play, waits for this build and then finds it done. In a subshell, so
# that the lock is let go before the game starts.
build() (
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed."
  local stamp=$root/artifacts/built output
  mkdir -p "$root/artifacts"
  if command -v flock >/dev/null; then
    exec 9>"$root/artifacts/build.lock"
    flock 9
  fi
  if [[ -e $stamp && -z $(find "$root"/src "$root"/tests/Quilbrook.Tests "$root"/tests/Quilbrook.Realm.Tests "$root"/*.props "$root"/*.targets -newer "$stamp" -print -quit) ]]; then
    return 0
  fi
  echo "Building the game; the first build takes a minute or two." >&2
  touch "$stamp.next"
  output=$(dotnet build "$root" --verbosity quiet -nodeReuse:false 2>&1) || fail "$output"
  mv "$stamp.next" "$stamp"
)

program() {
  echo "$root/artifacts/bin/Quilbrook.$1/debug/Quilbrook.$1.dll"
}
