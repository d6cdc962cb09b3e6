/*
 * Adds a component type that has no state or behaviour beyond what it inherits.
 */
namespace Tillbrook.Farm;

public sealed class ItemMakeBtn : Component;
