namespace Quillora.Services;

/// <summary>What a network says of an ad it served.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue);

public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}

/// <summary>A paid impression in millionths of the currency.</summary>
public sealed record AdValue(long Value, string CurrencyCode);

public sealed record AdReward(double Amount, string Type);

/// <summary>Which network answered a request.</summary>
public sealed record ResponseInfo(string Network, string ResponseId)
{
    public override string ToString() => $"{Network} ({ResponseId})";
}
