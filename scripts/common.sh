# Shared by ./play, ./test and ./dev, which source it with $root set to the project's folder.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 fontconfig fonts-mplus)
test_packages=(xvfb xdotool)

if ! command -v dotnet >/dev/null; then
    echo "Morva needs the .NET 10 SDK, and dotnet is not on the PATH." >&2
    exit 1
fi

# Installs those of the given Debian packages that are missing. Other systems are left alone.
need_packages() {
    command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

    local missing=() as_root=() package
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing the system packages that Morva needs: ${missing[*]}" >&2
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project, speaking up only when that fails, and runs it with the remaining arguments.
build_and_run() {
    local project=$1 name=${1##*/} output
    shift
    if ! output=$(dotnet build "$root/$project" -c Release -v quiet -clp:NoSummary 2>&1); then
        sort -u <<<"$output" >&2
        exit 1
    fi
    # The C library's heap otherwise opens one more heap for each thread that meets another there, each with its own spare pages.
    MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2} exec dotnet "$root/artifacts/bin/$name/release/$name.dll" "$@"
}
