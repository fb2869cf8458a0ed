# Sourced by the window tools: with no $DISPLAY, starts Xvfb on display :$1 (its log in $2) and
# sets DISPLAY; the caller's exit trap stops it ("$xvfb" holds its process id).
use_display() {
  [ -n "${DISPLAY:-}" ] && return 0
  Xvfb ":$1" -screen 0 1280x1024x24 >"$2" 2>&1 &
  xvfb=$!
  for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$1" ] && break; sleep 0.1; done
  export DISPLAY=":$1"
}
