# Shared by ./play, ./test and ./dev, which set $root first.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
    exit 1
fi

# build PROJECT: a Release build that speaks only when it fails.
build() {
    local output
    if ! output=$(dotnet build "$1" --configuration Release --verbosity quiet -nodeReuse:false 2>&1); then
        echo "$output" >&2
        return 1
    fi
}

# program PROJECT [NAME]: the path of a built executable.
program() {
    local folders=("$root/artifacts/bin/$1"/release*)
    echo "${folders[0]}/${2:-$1}"
}
