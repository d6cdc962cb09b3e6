namespace Tillbrook.Farm;

/// <summary>The order board.</summary>
public sealed class OrderController : Component
{
    public static OrderController instance => Scene.Single<OrderController>();

    public void load() { }

    public void checkOrder() { }

    public void destroyObjSend() { }
}
