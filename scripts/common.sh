# Shared by play, test and dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The C library gives every thread that paints or decodes a heap of its own, and what they free stays with the process. One heap for
# all, set here, also covers the threads that start before the program can set it itself.
export MALLOC_ARENA_MAX=1

# Chinese and Korean come from the system's fonts; the extra weights hold the black one that matches the game's heavy type.
text_packages=(libfontconfig1 fonts-noto-cjk fonts-noto-cjk-extra)
window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)

# Installs those of the given Debian packages that are missing. Where it cannot, it says what to install and carries on.
need_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    local library libraries
    libraries=$(PATH=$PATH:/sbin ldconfig -p 2>/dev/null) || return 0
    for library in libGL.so.1 libX11.so.6 libfontconfig.so.1; do
      [[ $libraries == *$library* ]] || echo "Missing: $library. Install your system's counterparts of: $*" >&2
    done
    [ -n "$(fc-list :lang=ko 2>/dev/null)" ] || echo "Missing: a font for Chinese and Korean, such as Noto Sans CJK in all its weights." >&2
    return 0
  fi

  local package installed missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status}:${Package} ' "$@" 2>/dev/null || true)
  for package in "$@"; do
    [[ " $installed" == *" installed:$package "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  {
    "${as_root[@]}" apt-get update -qq &&
      "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
  } >&2 || echo "Could not install them. As root, run: apt-get install ${missing[*]}" >&2
}

# Builds a project or the solution, and speaks only if that fails.
build() {
  command -v dotnet >/dev/null || { echo "Missing: the .NET 10 SDK (https://dotnet.microsoft.com/download)." >&2; exit 1; }
  local output
  output=$(dotnet build "$root/$1" -c Release -v q 2>&1) || { echo "$output" >&2; exit 1; }
}

# Prints the path of the program that a project was built into.
program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}

# Starts a virtual screen that lasts as long as the script. The server picks a free display itself, so runs never collide.
start_virtual_screen() {
  [ "$(uname)" = Linux ] || return 0
  command -v Xvfb >/dev/null || { echo "Missing: Xvfb, to open a window without a display." >&2; exit 1; }
  local number
  exec 3< <(exec Xvfb -displayfd 1 -screen 0 2560x1440x24 -nolisten tcp -noreset 2>/dev/null)
  screen_process=$!
  trap 'kill $screen_process 2>/dev/null' EXIT
  read -r number <&3 || { echo "The virtual screen did not start." >&2; exit 1; }
  export DISPLAY=:$number
}
