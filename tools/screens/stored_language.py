"""Writes a settings file holding only a chosen language, in the settings file's own format: a checked header line,
then the JSON body. Usage: stored_language.py SETTINGS_FILE LANGUAGE_CODE"""
import hashlib
import json
import sys

body = json.dumps({"Qx_customLanguage": sys.argv[2]}, separators=(",", ":")).encode("ascii")
with open(sys.argv[1], "wb") as f:
    f.write(b"QXSETTINGS 1 %d %s\n" % (len(body), hashlib.sha256(body).hexdigest().upper().encode()) + body)
