; The Windows setup of Vellicrust, built by tools/package.sh with makensis. A per-user install: no
; administrator, the game in the user's own programs folder, a Start-menu shortcut and an entry in
; Apps & features (the current user's Uninstall key) that removes exactly what the setup put there.
; /S installs (and the uninstaller removes) without asking; /D=FOLDER, last, installs elsewhere.
; Defined by package.sh: VERSION, VERSION4 (four numbers), SOURCE (the game's staged folder),
; SIZE (its size in KB), REMOVE (the uninstaller's file list), ICON and OUTFILE.
; The game is 64-bit, and so is its setup.
Target amd64-unicode
SetCompressor /SOLID lzma
RequestExecutionLevel user
ManifestDPIAware true

!define KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\Vellicrust"

Name "Vellicrust ${VERSION}"
OutFile "${OUTFILE}"
Icon "${ICON}"
UninstallIcon "${ICON}"
InstallDir "$LOCALAPPDATA\Programs\Vellicrust"
InstallDirRegKey HKCU "${KEY}" "InstallLocation"
ShowInstDetails nevershow
ShowUninstDetails nevershow

VIProductVersion "${VERSION4}"
VIAddVersionKey "ProductName" "Vellicrust"
VIAddVersionKey "ProductVersion" "${VERSION}"
VIAddVersionKey "FileVersion" "${VERSION}"
VIAddVersionKey "FileDescription" "Vellicrust setup"
VIAddVersionKey "CompanyName" "Vellicrust developers"
VIAddVersionKey "LegalCopyright" "Copyright (c) 2026 Vellicrust developers"
VIAddVersionKey "OriginalFilename" "vellicrust-${VERSION}-win-x64-setup.exe"

Page directory
Page instfiles
UninstPage uninstConfirm
UninstPage instfiles

Section "Vellicrust"
  SetShellVarContext current
  SetOutPath "$INSTDIR"
  File /r "${SOURCE}/*"
  WriteUninstaller "$INSTDIR\Uninstall.exe"
  CreateShortcut "$SMPROGRAMS\Vellicrust.lnk" "$INSTDIR\Vellicrust.exe" "" "$INSTDIR\Vellicrust.exe" 0
  WriteRegStr HKCU "${KEY}" "DisplayName" "Vellicrust"
  WriteRegStr HKCU "${KEY}" "DisplayVersion" "${VERSION}"
  WriteRegStr HKCU "${KEY}" "DisplayIcon" "$INSTDIR\Vellicrust.exe,0"
  WriteRegStr HKCU "${KEY}" "Publisher" "Vellicrust developers"
  WriteRegStr HKCU "${KEY}" "InstallLocation" "$INSTDIR"
  WriteRegStr HKCU "${KEY}" "UninstallString" '"$INSTDIR\Uninstall.exe"'
  WriteRegStr HKCU "${KEY}" "QuietUninstallString" '"$INSTDIR\Uninstall.exe" /S'
  WriteRegDWORD HKCU "${KEY}" "EstimatedSize" ${SIZE}
  WriteRegDWORD HKCU "${KEY}" "NoModify" 1
  WriteRegDWORD HKCU "${KEY}" "NoRepair" 1
SectionEnd

; The save and settings are in %APPDATA%\Vellicrust, not here: they stay.
Section "Uninstall"
  SetShellVarContext current
  Delete "$SMPROGRAMS\Vellicrust.lnk"
!include "${REMOVE}"
  Delete "$INSTDIR\Uninstall.exe"
  RMDir "$INSTDIR"
  DeleteRegKey HKCU "${KEY}"
SectionEnd
