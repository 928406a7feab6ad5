-- Every answer carries the newest version of each kind, which this finds at the end of the kind's entries.
CREATE INDEX content_versions_newest ON content_versions (kind, version, name);
