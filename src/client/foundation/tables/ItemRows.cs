using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Zarn.Client.Foundation.Tables;

/// <summary>A boost; the server's configuration carries price overrides in the same shape.</summary>
public sealed class T_BOOST
{
    public int ID;
    public string ICON = "";
    public TYPE_BOOST TYPE;
    public TYPE_MONEY SELL;
    public int COST;

    [JsonIgnore]
    public bool isBoostCompute;

    [JsonIgnore]
    public int remainCash;
    private int _DATA;

    /// <summary>The boost's amount, as a percentage.</summary>
    public int DATA
    {
        get => _DATA;
        set => _DATA = value;
    }

    [JsonIgnore]
    public string NAME => Localization.Get($"BOOST_NAME_{TYPE}");

    [JsonIgnore]
    public string TEXT => Localization.Get($"BOOST_TEXT_{TYPE}");

    public string IconName() => $"Icon_{TYPE}";

    public string IconSellName() => $"Icon_{SELL}";

    public override bool Equals(object? other) => Equals(other as T_BOOST);

    public bool Equals(T_BOOST? boost) => boost?.ID == ID;

    public bool Equals(TYPE_BOOST type) => TYPE == type;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

/// <summary>A kind of box.</summary>
public sealed class T_BOX
{
    public TYPE_BOX TYPE;
    public int ID;

    [JsonIgnore]
    public string _NAME = "";

    [JsonIgnore]
    public string _TEXT = "";

    /// <summary>The name of the box's kind. What is written is kept in <see cref="_NAME"/>, which nothing reads.</summary>
    public string NAME
    {
        get => Localization.Get($"BOX_NAME_{TYPE}");
        set => _NAME = value;
    }

    /// <summary>The text of the box's kind. What is written is kept in <see cref="_TEXT"/>, which nothing reads.</summary>
    public string TEXT
    {
        get => Localization.Get($"BOX_TEXT_{TYPE}");
        set => _TEXT = value;
    }

    public T_BOX getClone() => (T_BOX)MemberwiseClone();
}
