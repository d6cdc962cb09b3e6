namespace Tillbrook.Farm;

/// <summary>An entry of a shop catalogue.</summary>
/// <param name="obj">The template of what is placed.</param>
/// <param name="coint">Price in coins.</param>
/// <param name="gem">Price in gems.</param>
public sealed record ObjShop(Template<Node> obj, int coint, int gem);
