#!/usr/bin/env bash
# The board server's tests that need more than dotnet: the PostgreSQL cases (on a throw-away server that
# postgres.sh starts and stops) and the public page in headless Chromium. Installs Debian's chromium and
# the page check's playwright-core when they are missing. Extra arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")/../../.."

if ! command -v chromium >/dev/null; then
    echo "boards: installing chromium" >&2
    if [ "$(id -u)" -eq 0 ]; then
        apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends chromium >/dev/null
    else
        sudo apt-get update -qq && sudo DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends chromium >/dev/null
    fi
fi
(cd tests/Boards/browser && npm ci --no-audit --no-fund --silent)

export BOARDS_TEST_BROWSER="$PWD/tests/Boards/browser"
tests/Boards/ci/postgres.sh dotnet test tests/Boards/Boards.Tests.csproj \
    --filter "DisplayName~postgres: True|FullyQualifiedName~SharedQueueTests|FullyQualifiedName~PublicPageTests" \
    --logger "console;verbosity=normal" "$@"
