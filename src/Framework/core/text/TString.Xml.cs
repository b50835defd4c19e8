using System.Xml;

namespace QX;

public static partial class TString
{
    /// <summary>The child nodes of the node reached from the root element by a dot-separated path of relative names.</summary>
    public static List<XmlNode> GetParseByXml(string sXml, string sNodeName)
    {
        var doc = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(sXml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
            doc.Load(reader);
        XmlNode? node = doc.DocumentElement;
        if (!string.IsNullOrEmpty(sNodeName))
            foreach (var part in sNodeName.Split('.'))
                node = node?.SelectSingleNode(part);
        var result = new List<XmlNode>();
        if (node != null)
            foreach (XmlNode child in node.ChildNodes) result.Add(child);
        return result;
    }

    /// <summary>Each child node's inner text as key, its first child's inner text as value; a later key replaces an earlier one.</summary>
    public static Dictionary<string, string> GetDicParseByXml(string sXml, string sNodeName)
    {
        var dic = new Dictionary<string, string>();
        foreach (var node in GetParseByXml(sXml, sNodeName))
        {
            if (node.ChildNodes.Count > 1) qx.log.Warning("GetDicParseByXml node::" + node.InnerText + "  ChildNodes Count>1");
            else if (node.ChildNodes.Count == 0)
            {
                qx.log.Error("GetDicParseByXml node::" + node.InnerText + "  ChildNodes Count == 0");
                continue;
            }
            string key = node.InnerText, value = node.FirstChild!.InnerText;
            if (dic.ContainsKey(key)) qx.log.Warning("GetDicParseByXml Dictionary has key::" + key);
            dic[key] = value;
        }
        return dic;
    }

    /// <summary>Child nodes read in pairs: the first of each pair is the key, the second the value.</summary>
    public static Dictionary<string, string> GetDicParseByXml2(string sXml, string sNodeName)
    {
        var nodes = GetParseByXml(sXml, sNodeName);
        if (nodes.Count % 2 != 0) qx.log.Warning(format("GetDicParseByXml2 lNodes Count$2 != 0  lNodes.Count::{0}", nodes.Count));
        var dic = new Dictionary<string, string>();
        for (int i = 0; i + 1 < nodes.Count; i += 2) dic.Add(nodes[i].InnerText, nodes[i + 1].InnerText);
        return dic;
    }
}
