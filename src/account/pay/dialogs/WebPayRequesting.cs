using Master;

namespace UserLogin;

/// <summary>The store's "please wait" box while a reward request with the tip runs.</summary>
public sealed class WebPayRequesting : SDialogX<WebPayRequesting>
{
    protected override bool useContentAnimation => true;

    protected override void OnInit() => SetContentWith("Common", "请求中提示");

    protected override void OnEnter() { }

    protected override void OnExit() { }

    protected override void InitTouchListener() { }
}
