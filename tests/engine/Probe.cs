/*
 * Turns the hooks and pointer events of one component into a list of words, so that a test can
 * compare their order in one assertion.
 */
namespace Tillbrook.Tests.Engine;

/// <summary>Notes every hook and event it gets.</summary>
internal sealed class Probe : Component, IPressHandler, IClickHandler, IContactHandler
{
    public List<string> Heard { get; } = [];
    /// <summary>
    /// Runs on each update and adds nothing to Heard, so the list does not grow with the number of
    /// frames. An exception thrown here leaves OnUpdate and reaches the engine.
    /// </summary>
    public Action? EachFrame { get; init; }

    public void OnPress(PointerEvent pointer) => Heard.Add("press");

    public void OnRelease(PointerEvent pointer) => Heard.Add("release");

    public void OnClick(PointerEvent pointer) => Heard.Add("click");

    public void OnContact(Collider other) => Heard.Add("contact");

    public void OnContactEnd(Collider other) => Heard.Add("parted");

    protected override void OnCreate() => Heard.Add("create");

    protected override void OnEnable() => Heard.Add("enable");

    protected override void OnStart() => Heard.Add("start");

    protected override void OnUpdate() => EachFrame?.Invoke();

    protected override void OnDisable() => Heard.Add("disable");

    protected override void OnDestroy() => Heard.Add("destroy");
}
