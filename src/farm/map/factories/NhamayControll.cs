namespace Tillbrook.Farm;

public sealed class NhamayControll : Component;
