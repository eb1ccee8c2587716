namespace Zarn.Client.Assets;

/// <summary>A model that takes the colours of a skin once it is loaded.</summary>
public interface IPaintable
{
    void Paint(TYPE_SKIN skin);
}
