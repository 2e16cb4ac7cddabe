# Sourced by run.sh and test.sh.

GAME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
TEST_PACKAGES=(xvfb xauth xdotool x11-apps)

# Installs those of the given Debian packages that are missing, or says how to. Other systems are left alone.
need_packages() {
    command -v dpkg-query >/dev/null || return 0

    local package missing=() elevate=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    [ "$(id -u)" = 0 ] || elevate=(sudo -n)
    echo "Installing ${missing[*]}"
    if ! { "${elevate[@]}" apt-get update -qq &&
        "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >/dev/null; then
        echo "Vorn needs some system packages. Install them with: sudo apt-get install ${missing[*]}" >&2
        return 1
    fi
}
