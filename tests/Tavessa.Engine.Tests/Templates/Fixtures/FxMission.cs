/*
 * Serves as a root component whose arrays point down into the tree and whose Btn_ methods each
 * append one line to Calls, so a test can read there which handlers ran, in what order and with
 * what argument.
 */
using System;
using System.Collections.Generic;
using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>A mission-like root: grouped operations, lock groups, handlers that buttons call.</summary>
public sealed class FxMission : Component
{
    public FxOperationGroup[] m_OperationDatas = System.Array.Empty<FxOperationGroup>();
    public FxLockGroup[] m_ChapterLocks = System.Array.Empty<FxLockGroup>();
    public bool m_CloseDestroy;
    public Image? m_LightImage;
    public readonly List<string> Calls = new();

    public void Btn_GoToMission(int missionIndex) => Calls.Add($"GoTo {missionIndex}");
    public void Btn_ClosePanel() => Calls.Add("ClosePanel");
    public void Btn_SetNum(string digit) => Calls.Add($"SetNum {digit}");
    public void Btn_Kind(FxKind kind) => Calls.Add($"Kind {kind}");
    /// <summary>
    /// Invariant formatting keeps the decimal point in every culture.
    /// </summary>
    public void Btn_Scale(float scale) => Calls.Add(FormattableString.Invariant($"Scale {scale}"));
    public void Btn_Toggle(bool on) => Calls.Add($"Toggle {on}");
}
