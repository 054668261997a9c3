namespace Yorp.Content.People;

/// <summary>What covers the upper body.</summary>
public enum TopKind
{
    /// <summary>A shirt with short sleeves: the forearms are bare.</summary>
    TShirt,

    /// <summary>A shirt with long sleeves.</summary>
    LongSleeves,

    /// <summary>An open jacket over a shirt, in a darker colour, with long sleeves.</summary>
    Jacket,

    /// <summary>One piece from shoulders to knees, with a flared skirt instead of trousers.</summary>
    Dress,
}
