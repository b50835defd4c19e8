using Engine;
using QX;

namespace Game;

/// <summary>
/// The check scenes of the SDK page's sub-pages ("DebugInterfaceDemo", "DebugTestDemo", started with
/// <c>--scene NAME</c>): the panel opens on the SDK page with the sub-page of <see cref="iSubPage"/> shown. The game
/// never shows them.
/// </summary>
public sealed class debug_sdk_demo : Script
{
    /// <summary>The sub-page's place in the SDK page's list.</summary>
    public int iSubPage;
    /// <summary>Parameter rows the test sub-page gets, to show them too.</summary>
    public string[] lParamTypes = [];
    /// <summary>The test sub-page looks its default class, method and instance up and runs the method.</summary>
    public bool bRun;
    int _iFramesLeft = -1;

    protected override void Awake()
    {
        if (qx.bInitComplete) Ready();
        else qx.Init(Ready);
    }

    void Ready() => _iFramesLeft = 2;

    protected override void Update()
    {
        if (_iFramesLeft < 0 || --_iFramesLeft > 0) return;
        _iFramesLeft = -1;
        var main = debug_demo.OpenPanel();
        if (main.lPages.Find(p => p is DebugPageSDK) is not DebugPageSDK sdk) return;
        main.OnPageTabClick(sdk);
        if (iSubPage < 0 || iSubPage >= sdk.lSubPages.Count) return;
        var page = sdk.lSubPages[iSubPage];
        sdk.OnSubPageTabClick(page);
        if (page is not DebugPageTest test) return;
        foreach (string sType in lParamTypes) test.GenerateParamNode(test.paramListContainer!, sType);
        if (!bRun) return;
        test.OnGetClass();
        test.OnGetMethon();
        test.OnGetInstance();
        test.OnExecuteMethod();
    }
}
