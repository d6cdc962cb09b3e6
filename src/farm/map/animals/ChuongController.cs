namespace Tillbrook.Farm;

public sealed class ChuongController : Component;
