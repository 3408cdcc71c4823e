namespace arpg2;

/// <summary>One affix word, indexed by the attribute it adds.</summary>
public class CsWordConfig
{
    /// <summary>The word_list row key.</summary>
    public string sKey = string.Empty;

    /// <summary>The row's attribute name, under which the word is indexed.</summary>
    public string cnName = string.Empty;

    public CWordListDesignDataDetail? pDetail;
}
