#!/usr/bin/env bash
# Runs every test of Aerodrome: installs the system packages the window tests need (when root),
# builds once, runs each test project and prints one closing line "N passed, N failed".
set -u
cd "$(dirname "$0")"

need_pkgs=()
command -v Xvfb >/dev/null 2>&1 || need_pkgs+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need_pkgs+=(xdotool)
command -v import >/dev/null 2>&1 || need_pkgs+=(imagemagick)
# Minimise and alt-tab need a window manager and a second client on the test display.
command -v openbox >/dev/null 2>&1 || need_pkgs+=(openbox)
command -v xterm >/dev/null 2>&1 || need_pkgs+=(xterm)
# The desktop-notification tests start a private session bus.
command -v dbus-daemon >/dev/null 2>&1 || need_pkgs+=(dbus-daemon)
# The publish test checks the Linux desktop entry with the freedesktop validator.
command -v desktop-file-validate >/dev/null 2>&1 || need_pkgs+=(desktop-file-utils)
# xprop tells when the window manager has taken the display.
command -v xprop >/dev/null 2>&1 || need_pkgs+=(x11-utils)
# The save-transfer window test reads the display's clipboard as another program would.
command -v xclip >/dev/null 2>&1 || need_pkgs+=(xclip)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need_pkgs+=(libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libGL.so.1' || need_pkgs+=(libgl1)
ldconfig -p 2>/dev/null | grep -q 'libopenal.so.1' || need_pkgs+=(libopenal1)
if [ ${#need_pkgs[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing system packages for the window tests: ${need_pkgs[*]}"
    apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_pkgs[@]}" >/dev/null \
      || { echo "apt-get install ${need_pkgs[*]} failed"; exit 1; }
  else
    echo "The window tests need these system packages; install them first: ${need_pkgs[*]}"
    echo "  (Debian/Ubuntu: sudo apt-get install ${need_pkgs[*]})"
    exit 1
  fi
fi

dotnet build Aerodrome.slnx -c Release -nologo -v quiet || { echo "build failed"; echo "0 passed, 1 failed"; exit 1; }

# Whitespace, code style and field names (the rules are in .editorconfig) are checked before any test runs.
dotnet format Aerodrome.slnx --verify-no-changes \
  || { echo "dotnet format found code to change: run 'dotnet format Aerodrome.slnx'"; echo "0 passed, 1 failed"; exit 1; }

passed=0; failed=0; status=0
for proj in tests/*/*.csproj; do
  log=$(mktemp)
  dotnet test "$proj" -c Release --no-build -nologo 2>&1 | tee "$log"
  [ "${PIPESTATUS[0]}" -eq 0 ] || status=1
  line=$(grep -E '(Passed|Failed)!.*Total:' "$log" | tail -n 1)
  p=$(sed -nE 's/.*Passed: *([0-9]+).*/\1/p' <<<"$line"); f=$(sed -nE 's/.*Failed: *([0-9]+).*/\1/p' <<<"$line")
  if [ -z "$line" ]; then echo "no test summary from $proj"; f=1; p=0; status=1; fi
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
  rm -f "$log"
done
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ] && [ "$status" -eq 0 ]
