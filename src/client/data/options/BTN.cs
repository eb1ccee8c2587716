namespace Zarn.Client.Data.Options;

/// <summary>Where one battle button sits in a layout.</summary>
public class BTN(string _name, Vector2 _pos, Vector2 _size)
{
    public string _name = _name;
    public Vector2 _pos = _pos;
    public Vector2 _size = _size;
}
